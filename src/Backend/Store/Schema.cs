namespace Hexfable.Backend.Store;

/// <summary>The tables. Times are Unix seconds.</summary>
static class Schema
{
    /// <summary>Step n takes a database from version n to n + 1. Add steps; never change one.</summary>
    public static readonly string[] Steps =
    [
        """
            CREATE TABLE players (
                id            TEXT PRIMARY KEY,
                device_hash   BLOB NOT NULL UNIQUE,
                display_name  TEXT UNIQUE,
                avatar        TEXT,
                contact_email TEXT,
                username      TEXT UNIQUE COLLATE NOCASE,
                login_email   TEXT,
                password_hash TEXT,
                created       INTEGER NOT NULL,
                last_login    INTEGER NOT NULL,
                coins         INTEGER NOT NULL DEFAULT 0 CHECK (coins >= 0),
                handover      TEXT
            );

            CREATE TABLE tickets (
                hash    BLOB PRIMARY KEY,
                player  TEXT NOT NULL REFERENCES players,
                expires INTEGER NOT NULL
            );
            CREATE INDEX tickets_of_player ON tickets (player, expires);

            -- A statistic without a row is 0. Of two equal values, the one that was reached first ranks higher.
            CREATE TABLE statistics (
                reached INTEGER PRIMARY KEY AUTOINCREMENT,
                player  TEXT NOT NULL REFERENCES players,
                name    TEXT NOT NULL,
                version INTEGER NOT NULL,
                value   INTEGER NOT NULL CHECK (value > 0),
                UNIQUE (player, name, version)
            );
            CREATE INDEX leaderboards ON statistics (name, version, value DESC, reached);

            CREATE TABLE level_stars (
                player TEXT NOT NULL REFERENCES players,
                sid    TEXT NOT NULL,
                stars  INTEGER NOT NULL,
                PRIMARY KEY (player, sid)
            ) WITHOUT ROWID;

            CREATE TABLE items (
                instance TEXT PRIMARY KEY,
                player   TEXT NOT NULL REFERENCES players,
                item     TEXT NOT NULL,
                uses     INTEGER CHECK (uses > 0),
                UNIQUE (player, item)
            );

            CREATE TABLE friend_tags (
                player TEXT NOT NULL REFERENCES players,
                tag    TEXT NOT NULL,
                other  TEXT NOT NULL REFERENCES players,
                UNIQUE (player, tag, other)
            );

            -- Who has answered a player's latest heart request.
            CREATE TABLE heart_answers (
                player TEXT NOT NULL REFERENCES players,
                giver  TEXT NOT NULL REFERENCES players,
                PRIMARY KEY (player, giver)
            ) WITHOUT ROWID;

            CREATE TABLE league (
                id      INTEGER PRIMARY KEY CHECK (id = 1),
                week    INTEGER NOT NULL,
                version INTEGER NOT NULL
            );
            """,
        """
            -- Who has been shown a player's latest heart request on the board of requests.
            CREATE TABLE heart_views (
                player TEXT NOT NULL REFERENCES players,
                viewer TEXT NOT NULL REFERENCES players,
                PRIMARY KEY (player, viewer)
            ) WITHOUT ROWID;
            """,
        """
            -- The latest clear report of each player that was counted, and its answer, for a game that sends it again.
            CREATE TABLE clear_answers (
                player   TEXT PRIMARY KEY REFERENCES players,
                report   TEXT NOT NULL,
                new_star INTEGER NOT NULL,
                add_star INTEGER NOT NULL,
                level_up INTEGER NOT NULL
            ) WITHOUT ROWID;
            """,
        """
            -- Friend codes are looked up without regard to the case of their letters.
            CREATE INDEX players_by_code ON players (display_name COLLATE NOCASE);
            """,
    ];
}
