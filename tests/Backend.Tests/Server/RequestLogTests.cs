/*
 * Drives RequestLog with a fake clock and a logger that keeps its lines in a list, then compares
 * that list with the exact text expected. The test goes through consecutive intervals: a burst
 * whose repeats are only counted, a tick that reports the counts, a quiet interval, and a disposal
 * that reports what is still pending. Nothing waits on real time, so the lines depend only on the
 * calls and on how far the clock is advanced.
 */
using System;
using System.Collections.Generic;
using Hexfable.Server;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Xunit;

namespace Hexfable.Backend.Tests.Server;

public sealed class RequestLogTests
{
    [Fact]
    public void Each_kind_of_line_is_written_once_a_minute_and_the_rest_are_counted()
    {
        var time = new FakeTimeProvider();
        var lines = new Lines();
        using (var log = new RequestLog(lines, time))
        {
            for (int i = 0; i < 2000; i++)
            {
                // The player differs in each round but the function does not, so 2000 calls give
                // one line and leave 1999 to count: repeats are matched by function.
                log.Event($"player {i}", "FollowFriend");
                log.Fault(new SqliteException("SQLite Error 13: 'database or disk is full'.", 13));
                if (i < 3)
                    log.Fault(new InvalidOperationException("A bug."));
            }
            log.Event("player 0", "SendHeartRequest");
            Assert.Equal(
                [
                    "Information: player 0 called FollowFriend",
                    "Error: A request failed: the disk is full or failing. SQLite Error 13: 'database or disk is full'.",
                    "Error: A request failed, with the trace of InvalidOperationException",
                    "Information: player 0 called SendHeartRequest",
                ],
                lines.Said
            );

            // Clearing leaves only what the tick brings. SendHeartRequest was called once, so it
            // has no repeats and gets no summary.
            lines.Said.Clear();
            time.Advance(RequestLog.Interval);
            Assert.Equal(
                [
                    "Information: Recorded calls of FollowFriend: 1999 more in the last minute",
                    "Error: Requests that failed on the disk: 1999 more in the last minute",
                    "Error: Requests that failed with InvalidOperationException: 2 more in the last minute",
                ],
                lines.Said
            );

            lines.Said.Clear();
            time.Advance(RequestLog.Interval);
            Assert.Empty(lines.Said);
            log.Event("player 7", "FollowFriend");
            log.Event("player 8", "FollowFriend");
            Assert.Equal(["Information: player 7 called FollowFriend"], lines.Said);
        }
        // Disposing the log reports the open count, here the call of player 8, without waiting for
        // the interval to end.
        Assert.Equal("Information: Recorded calls of FollowFriend: 1 more in the last minute", lines.Said[^1]);
    }

    sealed class Lines : ILogger
    {
        public List<string> Said { get; } = [];

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel level) => true;

        public void Log<TState>(
            LogLevel level,
            EventId id,
            TState state,
            Exception? exception,
            Func<TState, Exception?, string> formatter
        ) =>
            Said.Add(
                $"{level}: {formatter(state, exception)}"
                    + (exception is null ? "" : $", with the trace of {exception.GetType().Name}")
            );
    }
}
