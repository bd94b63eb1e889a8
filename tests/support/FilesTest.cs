namespace Tiffin.Tests.Support;

/// <summary>A test whose engine has a data folder of its own, which is removed afterwards.</summary>
public abstract class FilesTest : EngineTest
{
    protected FilesTest()
    {
        Setup = Setup with { DataFolder = Folder };
        Launch();
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("tiffin").FullName;

    public override void Dispose()
    {
        GC.SuppressFinalize(this);
        base.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    protected string InFolder(string name) => Path.Join(Folder, name);
}
