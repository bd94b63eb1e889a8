/*
 * Drives the outside clients and reads back the journal file they leave in the test folder. The
 * engine is disposed before the file is read, so that the lines are there to compare. The cases
 * cover content, size and a path that cannot be written.
 */
namespace Tiffin.Tests.Platform;

public sealed class JournalTests : FilesTest
{
    private string Journal => InFolder(EventJournal.FileName);

    [Fact]
    public void Calls_are_journalled_in_order_without_the_token()
    {
        OutsideClients.Attribution.Start(new() { AppToken = "s3cret", Environment = AttributionEnvironment.Production });
        Step(1, 0.25f);
        OutsideClients.Analytics.DesignEvent("two\nlines", float.NaN);
        OutsideClients.AppEvents.LogEvent("level_started", new Dictionary<string, object?> { ["level"] = 4 });
        Engine.Dispose();

        var lines = File.ReadAllLines(Journal);
        Assert.Contains("\"environment\":\"Production\"", lines[0]);
        Assert.DoesNotContain("s3cret", lines[0]);
        // Raw strings keep \n as two characters, so a line break in a name cannot split an entry.
        // NaN has no JSON number and is written as text.
        string[] expected =
        [
            """{"seconds":0.25,"client":"analytics","call":"design","data":{"name":"two\nlines","value":"NaN"}}""",
            """{"seconds":0.25,"client":"app-events","call":"event","data":{"name":"level_started","parameters":{"level":4}}}""",
        ];
        Assert.Equal(expected, lines[1..]);
    }

    [Fact]
    public void The_journal_keeps_the_latest_lines_within_its_cap()
    {
        // Each name alone fills a tenth of the cap, so 35 calls write over three and a half caps.
        // Two files may remain, and the newest must end with call 34.
        for (var i = 0; i < 35; i++)
            OutsideClients.Analytics.DesignEvent(new string('x', EventJournal.MostBytes / 10), i);
        Engine.Dispose();

        Assert.Equal(
            [true, true], new DirectoryInfo(Folder).GetFiles("events*").Select(file => file.Length <= EventJournal.MostBytes));
        Assert.EndsWith("\"value\":34}}", File.ReadLines(Journal).Last());
    }

    [Fact]
    public void A_journal_that_cannot_be_written_troubles_nobody()
    {
        // A directory standing at the journal's path makes it impossible to open a file there.
        Directory.CreateDirectory(Journal);
        OutsideClients.Haptics.Pulse(4);

        Assert.Null(Record.Exception(Engine.Dispose));
    }
}
