using System.Globalization;
using System.Text.Json.Nodes;

namespace Tiffin.Playtest;

/// <summary>What a newcomer met in a run, and the bounds that the game should keep it within.</summary>
public sealed class PersonScore
{
    /// <summary>Over a full round, which is this many minutes of each level.</summary>
    public static readonly Dictionary<string, float> FullRound = new() { ["town"] = 20, ["farm"] = 15 };

    private const float FirstTipWithin = 60;

    // With sighted, slow hands: seconds of searching, of waiting between purchases, and for the farm's first coin; towers lost.
    private const float MostSearching = 30, LongestWait = 240, FirstCoinWithin = 240;
    private const int MostCrashes = 1;

    // Seconds: steering straight at what is seen meets more walls, and each takes a second to turn from.
    private const float MostStuck = 1, MostStuckStraight = 1.5f, MostHidden = 2, MostUnwanted = 60;

    private readonly Newcomer person;
    private readonly StuckGauge stuck;
    private readonly ArrowGauge arrow;
    private readonly PadGauge pads;
    private readonly CoverGauge cover;
    private readonly TextGauge texts;
    private readonly DragGauge drags;
    private readonly HiddenGauge hidden;
    private readonly UnwantedGauge unwanted;
    private readonly SearchGauge searching;

    public PersonScore(PlaySession session, Newcomer person)
    {
        this.person = person;
        (stuck, arrow, pads, cover, texts, drags) =
            (new(session), new(session), new(session, person), new(session, person), new(session), new(session));
        // After the gauges whose findings they read in the same frame.
        (hidden, unwanted, searching) = (new(session, texts, cover), new(session), new(session));
    }

    public void Report(JsonObject report)
    {
        report["stuck_s"] = Hundredths(stuck.Longest);
        report["arrow_off_s"] = Hundredths(arrow.Longest);
        report["pad_wait_s"] = Hundredths(pads.Longest);
        report["covered_s"] = Hundredths(cover.Longest);
        report["text_clashes"] = texts.Count;
        report["dead_drags"] = drags.Count;
        report["holds"] = person.Holds;
        report["lost_s"] = Hundredths(person.LongestLost);
        report["hidden_s"] = Hundredths(hidden.Longest);
        if (unwanted.HasSeenATower)
            report["unwanted_s"] = Hundredths(unwanted.Longest);
        report["searching_s"] = Hundredths(searching.Longest);
    }

    /// <summary>
    /// The bounds that a run missed; a newcomer who steers straight at what it sees is held a little longer. The tutorial
    /// counts only over a full round, the first tip after its minute.
    /// </summary>
    public static List<string> Misses(JsonObject report, string scene, float minutes, bool isStraight = false,
        bool isSightedAndSlow = false)
    {
        var misses = new List<string>();
        double? Number(string key) =>
            report[key] is { } value ? double.Parse(value.ToJsonString(), CultureInfo.InvariantCulture) : null;
        void Most(string key, double most)
        {
            if (Number(key) > most)
                misses.Add($"{key} above {most}");
        }
        Most("stuck_s", isStraight ? MostStuckStraight : MostStuck);
        Most("arrow_off_s", 0.5);
        Most("pad_wait_s", 0.5);
        Most("covered_s", 0);
        Most("text_clashes", 0);
        Most("dead_drags", 0);
        if (double.Parse(report["lost_s"]!.ToJsonString(), CultureInfo.InvariantCulture) >= Newcomer.Patience)
            misses.Add($"lost_s not under {Newcomer.Patience}");
        Most("hidden_s", MostHidden);
        var isFullRound = minutes >= FullRound[scene];
        if (scene == "town")
        {
            Most("unwanted_s", MostUnwanted);
            if (isFullRound && report["tutorial_finished"]?.GetValue<bool>() != true)
                misses.Add("tutorial not finished");
            if (minutes * 60 >= FirstTipWithin && !((double?)report["first_tip_s"] <= FirstTipWithin))
                misses.Add($"no tip within {FirstTipWithin} s");
        }
        else if (isFullRound && report["first_coin_s"] is null)
            misses.Add("no flowers sold");
        if (!isSightedAndSlow)
            return misses;
        if (!(Number("searching_s") < MostSearching))
            misses.Add($"searching_s not under {MostSearching}");
        Most("longest_wait_s", LongestWait);
        if (scene == "town")
            Most("crashes", MostCrashes);
        else if (minutes * 60 >= FirstCoinWithin && !(Number("first_coin_s") <= FirstCoinWithin))
            misses.Add($"no coin within {FirstCoinWithin} s");
        return misses;
    }

    private static double Hundredths(float seconds) => double.Round(seconds, 2);
}
