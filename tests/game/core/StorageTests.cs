/*
 * Checks what the game keeps between runs: preference keys, counters, singletons, transform
 * snapshots and XML files. The tests write through one helper and then read back through another
 * route, such as the raw preferences or the file itself, so a matching error in writer and reader
 * would show. Failure cases also check that a refused or broken operation leaves older data as it
 * was.
 */
using System.Xml;
using System.Xml.Linq;

namespace Tiffin.Tests.Game;

public sealed class StorageTests : FilesTest
{
    private readonly CNonvolatileAccessor<Profile> files = new();

    [Fact]
    public void A_read_tells_whether_the_key_exists_and_stores_nothing()
    {
        var key = new CPrefsKey { PublicKey = "zone", PrivateKeyInd = 3 }.GetKey("Locked");
        // A missing key answers false and hands back the given default, and the lookup must not
        // store that default.
        Assert.Equal((false, true), (CPrefKeyManager.GetKeyVal(key, out bool locked, true), locked));
        Assert.Empty(Preferences.Keys);
        Preferences.SetInt("pub:zone:priv3:Locked", 2);
        // The stored 2 exists but does not count as true, even though the default is true.
        Assert.Equal((true, false), (CPrefKeyManager.GetKeyVal(key, out locked, true), locked));

        CPrefKeyManager.SetKeyVal("at", new Vector3(1, 2, 3));
        Assert.Equal((true, new(1, 2, 3)), (CPrefKeyManager.GetKeyVal("at", out Vector3 at, new(9)), at));
        Preferences.Delete("at.y");
        // Vectors are stored by component. Reading stops at the first one missing: x is 1, while y
        // and z take the default, although z is still stored.
        Assert.Equal((false, new(1, 9, 9)), (CPrefKeyManager.GetKeyVal("at", out at, new(9)), at));
    }

    [Fact]
    public void Counters_and_singletons_come_back_after_a_relaunch()
    {
        var counters = new CIntegerKeySaverLoader();
        counters.Init("P", 3);
        counters.IncreaseBy(1, 5);
        Assert.Null(CSingleton<Profile>.GetSavedInstance("profile.xml"));
        CSingleton<Profile>.GetInstance().Name = "Ada";
        CSingleton<Profile>.Save("profile.xml");
        CSingleton<Profile>.GetInstance().Name = "unsaved";

        Relaunch();
        counters = new();
        counters.Init("P", 3);
        // Init after the relaunch must not reset the counters, so 5 and 5 add up to 10; P_inited
        // marks that they were set up before.
        counters.IncreaseBy(1, 5);
        Assert.Equal((10, 1), (Preferences.GetInt("P1"), Preferences.GetInt("P_inited")));
        // The later name was not saved, so "Ada" can only come from the file.
        Assert.Equal("Ada", CSingleton<Profile>.GetSavedInstance("profile.xml")?.Name);
    }

    [Fact]
    public void A_snapshot_restores_only_what_is_asked_for()
    {
        var saver = Spawn(new CGameObjectTransformSaverLoader());
        var arm = saver.Object.AddChild("arm", new(1.5f, 2, 3));
        saver.TakeAndSaveSnapshot(3);
        (arm.LocalPosition, arm.LocalScale) = (default, new(2));

        saver.AssignHierarchyTransform(4, true, true, true);
        // Snapshot 4 was not taken; the failed load is logged and moves nothing.
        Assert.Equal(("LoadSnapshot Failed", default), (LogLines[^1], arm.LocalPosition));
        // Only the position is asked for, so the arm goes back to (1.5, 2, 3) and keeps its new
        // scale of 2.
        saver.AssignHierarchyTransform(3, false, true, false);
        Assert.Equal((new(1.5f, 2, 3), new(2)), (arm.LocalPosition, arm.LocalScale));

        var file = XDocument.Load(InFolder("GameObjectHierarchy3.xml"));
        var entry = file.Elements("ArrayOfCGameObjectTransform").Elements("CGameObjectTransform").Last();
        Assert.Equal(
            ["Name", "EulerAnglesDeg", "Position", "LocalScale"], entry.Elements().Select(field => field.Name.LocalName));
        // The text must have a decimal point, whatever number format the machine uses.
        Assert.Equal("1.5", entry.Element("Position")?.Element("x")?.Value);
    }

    [Fact]
    public void Android_reads_streaming_assets_from_the_package()
    {
        files.Write(new() { Name = "saved" }, "p.xml");
        Assert.Equal("saved", files.ReadAbsoulteFromStreamingAsset("p.xml", out _)?.Name);

        Device.Kind = DeviceKind.Android;
        // The saved file still exists, but on Android only the package is consulted; nothing is
        // there yet, so the read gives null and logs an HTTP error.
        Assert.Equal((null, false), (files.ReadAbsoulteFromStreamingAsset("p.xml", out var isLoaded), isLoaded));
        Assert.EndsWith("Reason: HTTP Error", LogLines[^1]);
        files.WriteAbsolute(new() { Name = "packaged" }, Path.Join(AppFiles.StreamingAssetsFolder, "p.xml"));
        Assert.Equal(("packaged", true), (files.ReadAbsoulteFromStreamingAsset("p.xml", out isLoaded)?.Name, isLoaded));
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_and_nothing_else()
    {
        files.Write(new() { Name = "old" }, "p.xml");

        // XML cannot hold a null character, so writing fails partway through the object.
        Assert.Throws<InvalidOperationException>(() => files.Write(new() { Name = "not XML: \0" }, "p.xml"));
        Assert.Equal("old", files.Read("p.xml", out _)?.Name);
        // The pattern also catches a temporary file whose name begins with "p.".
        Assert.Equal([InFolder("p.xml")], Directory.GetFiles(Folder, "p.*"));
    }

    [Fact]
    public void Entities_are_refused_in_files_and_resources()
    {
        const string Hostile = "<!DOCTYPE Profile [<!ENTITY e 'expanded'>]><Profile><Name>&e;</Name></Profile>";
        // The resource must be registered before Launch for the running game to find it.
        Setup = Setup with { Resources = new Dictionary<string, Func<Asset>> { ["hostile"] = () => new TextAsset(Hostile) } };
        Launch();
        File.WriteAllText(InFolder("p.xml"), Hostile);

        // A resource that fails to parse gives an empty document and a logged error, while the
        // file reader below throws.
        Assert.Null(CXmlUtil.LoadXml("hostile").DocumentElement);
        Assert.Matches(@"^Error loading hostile:\n[^\n]*DTD[^\n]*$", LogLines[0]);
        Assert.Equal("hostile loaded", LogLines[1]);
        Assert.Throws<InvalidOperationException>(() => files.Read("p.xml", out _));
    }

    [Fact]
    public void A_document_only_replaces_a_file_that_exists()
    {
        var document = new XmlDocument { InnerXml = "<menu>çay</menu>" };
        CXmlUtil.WriteXml(InFolder("menu.xml"), document);
        // WriteXml creates nothing when the file is missing.
        Assert.False(files.IsExistRelative("menu.xml"));

        // The old content is longer than the document, so leftover characters after the new text
        // would make the load below fail.
        File.WriteAllText(InFolder("menu.xml"), new string('x', 500));
        CXmlUtil.WriteXml(InFolder("menu.xml"), document);
        Assert.Equal("çay", XDocument.Load(InFolder("menu.xml")).Root?.Value);
    }

    /// <summary>
    /// The XML serializer needs a public type with a parameterless constructor, and stores its
    /// public fields.
    /// </summary>
    public sealed class Profile
    {
        public string Name = "";
    }
}
