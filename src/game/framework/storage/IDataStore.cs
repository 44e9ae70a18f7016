/// <summary>Where <see cref="DataStore"/> keeps its texts.</summary>
public interface IDataStore
{
    string? Read(string key);
    void Write(string key, string value);
    bool IsFileExist(string key);
    string FileOf(string key);
}

/// <summary>One file per key in the folder "Saving" of <paramref name="root"/>.</summary>
public abstract class FolderStore(string root) : IDataStore
{
    private readonly string path = Path.Combine(root, ConstDefine.FOLDER_NAME);

    public bool IsFileExist(string key) => File.Exists(FileOf(key));

    public string? Read(string key) => IsFileExist(key) ? File.ReadAllText(FileOf(key)) : null;

    public void Write(string key, string value)
    {
        AtomicFile.CreateFolder(path);
        IOTool.WriteFile(FileOf(key), value);
    }

    public string FileOf(string key) => Path.Combine(path, key + ConstDefine.EXTEND_NAME);
}

/// <summary>The store on a phone.</summary>
public sealed class DS_Android() : FolderStore(World.Current.Host.DataFolder);

/// <summary>The store in a browser.</summary>
public sealed class DS_WebGL() : FolderStore(World.Current.Host.DataFolder);

/// <summary>The store on a desktop.</summary>
public sealed class DS_Desktop() : FolderStore(World.Current.Host.StreamingFolder);
