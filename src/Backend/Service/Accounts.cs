/*
 * Reads and updates account data in the players table; updates act on the player of the call, not
 * on an id from the request. Setters check their input through Refusal.Unless before they run an
 * UPDATE, so a refused value is not stored. Registration has a dry run, CheckRegistration, whose
 * tests Register repeats before it writes. Combined gathers the account with profile, statistics,
 * title data and level stars into one answer.
 */
using System.Collections.Generic;
using System.Linq;
using System.Net.Mail;
using Hexfable.Backend.Protocol;

namespace Hexfable.Backend.Service;

/// <summary>What a player reads and sets of their own account.</summary>
static class Accounts
{
    public static bool Exists(Call call, string id) =>
        call.Db.One<bool>("SELECT 1 FROM players WHERE id = @id", new { id });

    public static Account Read(Call call)
    {
        var (avatar, email, username) = call.Db.One<(string?, string?, string?)>(
            "SELECT avatar, contact_email, username FROM players WHERE id = @Player",
            new { call.Player }
        );
        return new Account(call.Player)
        {
            AvatarUrl = avatar,
            ContactEmail = email,
            Username = username,
        };
    }

    /// <summary>
    /// Parts that were not asked for stay null and are not even read. Statistics | Account, for
    /// example, is 2 + 8 = 10 and fills just those two.
    /// </summary>
    public static CombinedInfo Combined(Call call, InfoParts parts) =>
        new()
        {
            Profile = parts.HasFlag(InfoParts.Profile) ? Profiles.Own(call) : null,
            Statistics = parts.HasFlag(InfoParts.Statistics) ? call.Statistics.All() : null,
            TitleData = parts.HasFlag(InfoParts.TitleData) ? call.Content.TitleData : null,
            Account = parts.HasFlag(InfoParts.Account) ? Read(call) : null,
            ReadOnlyData = parts.HasFlag(InfoParts.ReadOnlyData) ? LevelStars(call) : null,
        };

    public static UpdateAvatarUrlResult SetAvatar(Call call, UpdateAvatarUrlRequest request)
    {
        Refusal.Unless(IsPlain(request.AvatarUrl, 0, 200), "An avatar has up to 200 printable characters.");
        call.Db.Run(
            "UPDATE players SET avatar = @AvatarUrl WHERE id = @Player",
            new { request.AvatarUrl, call.Player }
        );
        return new();
    }

    public static AddOrUpdateContactEmailResult SetContactEmail(Call call, AddOrUpdateContactEmailRequest request)
    {
        CheckEmail(request.Email);
        call.Db.Run("UPDATE players SET contact_email = @Email WHERE id = @Player", new { request.Email, call.Player });
        return new();
    }

    /// <summary>The answer that the registration would get. Nothing is stored.</summary>
    public static AddUsernamePasswordResult CheckRegistration(Call call, AddUsernamePasswordRequest request)
    {
        CheckEmail(request.Email);
        Refusal.Unless(IsPlain(request.Username, 3, 32), "A user name has 3 to 32 printable characters.");
        Refusal.Unless(request.Password.Length is >= 6 and <= 128, "A password has 6 to 128 characters.");
        // Comes before the name lookup, so a registered player who sends their own user name again
        // gets AlreadyRegistered, not NameTaken.
        Refusal.Unless(Read(call).Username is null, "The account has a user name.", BackendErrorCode.AlreadyRegistered);
        bool isTaken = call.Db.One<bool>("SELECT 1 FROM players WHERE username = @Username", new { request.Username });
        Refusal.Unless(!isTaken, "The user name is taken.", BackendErrorCode.NameTaken);
        return new(request.Username);
    }

    public static AddUsernamePasswordResult Register(Call call, AddUsernamePasswordRequest request, string passwordHash)
    {
        // Checks again even if the caller has already done so, because the name may have been
        // taken since. The password itself serves only for the length check; the hash is what gets
        // stored.
        var answer = CheckRegistration(call, request);
        call.Db.Run(
            "UPDATE players SET username = @Username, login_email = @Email, password_hash = @passwordHash WHERE id = @Player",
            new
            {
                call.Player,
                request.Username,
                request.Email,
                passwordHash,
            }
        );
        return answer;
    }

    /// <summary>
    /// Stars are cast to text because ReadOnlyData maps strings to strings. ToDictionary throws on
    /// a repeated key, so a player may have one row per sid.
    /// </summary>
    static Dictionary<string, string> LevelStars(Call call) =>
        call
            .Db.All<(string, string)>(
                "SELECT sid, CAST(stars AS TEXT) FROM level_stars WHERE player = @Player",
                new { call.Player }
            )
            .ToDictionary();

    /// <summary>
    /// The length test runs first, so empty or overlong text never reaches the address parser.
    /// </summary>
    static void CheckEmail(string email) =>
        Refusal.Unless(IsPlain(email, 3, 254) && MailAddress.TryCreate(email, out _), "This is no e-mail address.");

    /// <summary>
    /// Both bounds are inclusive and count UTF-16 units, so an emoji outside the basic plane takes
    /// two. Line breaks and tabs are control characters and fail; spaces pass.
    /// </summary>
    static bool IsPlain(string text, int shortest, int longest) =>
        text.Length >= shortest && text.Length <= longest && !text.Any(char.IsControl);
}
