namespace MauBinh.Platform.Storage;

/// <summary>Another run of the game holds the data folder's lock.</summary>
public sealed class DataFolderInUseException(string folder, string message) : IOException(message)
{
    public string Folder { get; } = folder;
}
