/*
 * Checks how preferences reach the disk and come back, with real engines on a temporary folder.
 * Tests set values, make the engine save by pausing it, disposing it or starting another, and then
 * read the values or the files. A save goes to preferences.json, and the one before it is kept as
 * preferences.previous.json. Standard error is captured meanwhile, so that warnings can be counted
 * by line. That redirection and the current engine are shared by the whole process, so Dispose has
 * to undo both.
 */
using System.Globalization;
using System.Text;

namespace Tiffin.Tests.Platform;

public sealed class SaveFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tiffin-save").FullName;
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the real writer before
    /// SetError replaces it.
    /// </summary>
    private readonly TextWriter standardError = Console.Error;
    private readonly StringWriter errors = new();

    public SaveFileTests() => Console.SetError(errors);

    private string Save => Path.Join(folder, "preferences.json");
    private string[] ErrorLines => errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public void Dispose()
    {
        // The engine goes first, as it holds a file in the folder and may still save or warn. Some
        // tests have disposed theirs already, so a further Dispose must do no harm.
        Engine.Current.Dispose();
        Console.SetError(standardError);
        errors.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Each_value_comes_back_with_its_own_type_and_one_that_is_not_finite_as_its_default()
    {
        Start();
        Preferences.SetInt("int", -3);
        Preferences.SetFloat("whole", 3);
        Preferences.SetFloat("lowest", float.MinValue);
        Preferences.SetFloat("nan", float.NaN);
        Preferences.SetString("text \"é\"", "1.5\n");

        // Starting a second engine closes the first, which saves and lets go of the folder, so the
        // values below come from the file.
        Start();

        Assert.Equal((-3, 3f), (Preferences.GetInt("int"), Preferences.GetFloat("whole")));
        Assert.Equal(float.MinValue, Preferences.GetFloat("lowest"));
        Assert.Equal((7f, "1.5\n"), (Preferences.GetFloat("nan", 7), Preferences.GetString("text \"é\"")));
        // The written point is what tells a float from an int when the file is read.
        Assert.Contains("\"whole\": 3.0", File.ReadAllText(Save));
        Assert.Empty(ErrorLines);
    }

    [Fact]
    public void A_float_keeps_its_point_where_the_decimal_mark_is_a_comma()
    {
        var (usual, comma) = (CultureInfo.CurrentCulture, (CultureInfo)CultureInfo.InvariantCulture.Clone());
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        try
        {
            // The engine is disposed inside the try, so the save is written while the comma is in
            // force.
            using (Start())
                Preferences.SetFloat("x", -15.75f);
        }
        finally
        {
            CultureInfo.CurrentCulture = usual;
        }

        Assert.Contains("\"x\": -15.75\n", File.ReadAllText(Save));
        Start();
        Assert.Equal(-15.75f, Preferences.GetFloat("x"));
    }

    [Fact]
    public void Changes_are_saved_while_playing_but_only_once_a_second_and_at_once_on_pause()
    {
        var engine = Start();
        Preferences.SetInt("coins", 1);
        engine.Step(0.1f);
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Save), TimeSpan.FromSeconds(30)));

        // Eight steps of 0.1 make 0.8 seconds, too few for another timed save. Pausing then writes
        // 9 at once, and the previous file still holds 1 because nothing was saved in between.
        for (var coins = 2; coins <= 9; coins++)
        {
            Preferences.SetInt("coins", coins);
            engine.Step(0.1f);
        }
        engine.SetPaused(true);

        Assert.Contains("\"coins\": 9", File.ReadAllText(Save));
        Assert.Contains("\"coins\": 1", File.ReadAllText(Path.Join(folder, "preferences.previous.json")));
    }

    [Fact]
    public void Each_save_of_a_run_is_whole_in_key_order_even_when_it_is_shorter_than_the_one_before()
    {
        var engine = Start();
        Preferences.SetString("b", new string('x', 500));
        Preferences.SetInt("a", 1);
        engine.SetPaused(true);
        engine.SetPaused(false);
        Preferences.Delete("b");
        Preferences.SetFloat("c", 2);
        engine.SetPaused(true);

        // The exact match shows that nothing of the longer first save is left behind the closing
        // brace.
        Assert.Equal("{\n  \"a\": 1,\n  \"c\": 2.0\n}", File.ReadAllText(Save));
        var previous = File.ReadAllText(Path.Join(folder, "preferences.previous.json"));
        Assert.Equal($"{{\n  \"a\": 1,\n  \"b\": \"{new string('x', 500)}\"\n}}", previous);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\": 2")]
    [InlineData("\0\0\0\0\0\0")]
    [InlineData("[1, 2]")]
    [InlineData("{\"co\u00ffins\": 2}")]
    public void A_damaged_save_is_set_aside_each_time_and_the_previous_one_loads(string damage)
    {
        SaveCoins(1);
        SaveCoins(2);
        var bytes = Encoding.Latin1.GetBytes(damage);

        // Each round damages the main file, so 1 is loaded from the previous save. The second
        // start of a round finds a good file and adds no warning, and each damaged file is kept
        // under its own name.
        for (var time = 1; time <= 2; time++)
        {
            File.WriteAllBytes(Save, bytes);
            Start().Dispose();
            Assert.Equal(1, Preferences.GetInt("coins"));
            Start().Dispose();

            Assert.Equal((1, time), (Preferences.GetInt("coins"), ErrorLines.Length));
            Assert.Equal(
                time, Directory.GetFiles(folder, "*damaged*").Count(file => File.ReadAllBytes(file).SequenceEqual(bytes)));
        }
    }

    [Fact]
    public void Values_of_the_wrong_type_read_as_defaults_and_the_others_survive()
    {
        // To an int, 5.0 is the wrong type because of its point and 99999999999 is too large; 1e99
        // is beyond a float as well.
        File.WriteAllText(
            Save, """{"a": "5", "b": 5.0, "c": true, "d": null, "e": [5], "f": 99999999999, "g": 1e99, "coins": 5}""");

        Start();

        Assert.All(["a", "b", "c", "d", "e", "f", "g"], key => Assert.Equal(-1, Preferences.GetInt(key, -1)));
        Assert.Equal((-1f, 5), (Preferences.GetFloat("g", -1), Preferences.GetInt("coins")));
    }

    [Fact]
    public void While_writing_fails_there_is_one_warning_and_the_old_save_stands()
    {
        SaveCoins(1);
        // A directory in the place of the temporary file makes each write fail before the old save
        // is touched. Once it is gone, the next Start closes this engine, whose last save then
        // writes 4.
        var obstacle = Directory.CreateDirectory(Save + ".tmp");
        var engine = Start();

        for (var coins = 2; coins <= 4; coins++)
        {
            Preferences.SetInt("coins", coins);
            engine.SetPaused(true);
            engine.SetPaused(false);
        }
        Assert.Contains("cannot be saved", Assert.Single(ErrorLines));
        Assert.Contains("\"coins\": 1", File.ReadAllText(Save));

        obstacle.Delete();
        Start();
        Assert.Equal(4, Preferences.GetInt("coins"));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gives_one_warning()
    {
        File.WriteAllText(Save, "");

        using (new Engine(new() { DataFolder = Path.Join(Save, "below a file") }))
            Preferences.SetInt("coins", 1);

        Assert.Single(ErrorLines);
    }

    [Fact]
    public void The_folder_is_held_against_a_second_copy_until_the_first_quits()
    {
        var first = Start();
        Assert.Throws<IOException>(Hold);
        first.Dispose();

        using var other = Hold();
        Assert.Throws<DataFolderInUseException>(Start);

        // FileShare.None makes this fail while the engine has the lock file open, and
        // FileMode.Open needs the file to remain after the engine has quit.
        FileStream Hold() => File.Open(Path.Join(folder, "preferences.lock"), FileMode.Open, FileAccess.Read, FileShare.None);
    }

    [Fact]
    public void The_last_save_is_made_though_a_scene_cannot_be_built_and_a_service_cannot_close()
    {
        // The root has no Camera, so building the scene in Step throws. Leaving the block then
        // disposes an engine whose service throws on closing, which may neither escape nor stop
        // the save.
        using (var engine = new Engine(new() { DataFolder = folder, Scenes = [new("broken", root => root.Require<Camera>())] }))
        {
            Preferences.SetInt("coins", 7);
            Engine.Service<StuckService>();
            Assert.Throws<InvalidOperationException>(() => engine.Step(0));
        }
        Start();
        Assert.Equal(7, Preferences.GetInt("coins"));
    }

    private Engine Start() => new(new() { DataFolder = folder });

    private void SaveCoins(int coins)
    {
        // Disposing saves, so calls with 1 and then 2 leave 2 in the main file and 1 in the
        // previous one.
        using (Start())
            Preferences.SetInt("coins", coins);
    }

    private sealed class StuckService : EngineService
    {
        protected override void Close() => throw new InvalidOperationException("Thrown on purpose by a test.");
    }
}
