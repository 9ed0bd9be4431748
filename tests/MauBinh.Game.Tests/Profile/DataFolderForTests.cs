namespace MauBinh.Game.Tests.Profile;

/// <summary>A fresh data folder, emptied on demand and deleted on dispose.</summary>
sealed class DataFolderForTests : IDisposable
{
    /// <param name="inMemoryWhereAble">Under /dev/shm where there is one: thousands of launches then do not
    /// wait for the disk at every write.</param>
    public DataFolderForTests(bool inMemoryWhereAble = false)
    {
        string parent = inMemoryWhereAble && Directory.Exists("/dev/shm") ? "/dev/shm" : System.IO.Path.GetTempPath();
        Path = System.IO.Path.Combine(parent, "maubinh-data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public void Empty()
    {
        foreach (string file in Directory.GetFiles(Path)) File.Delete(file);
        foreach (string sub in Directory.GetDirectories(Path)) Directory.Delete(sub, recursive: true);
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
