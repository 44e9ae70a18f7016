/// <summary>File and folder chores. Failures of the file system reach the caller.</summary>
public static class IOTool
{
    public static string FrameWorkFolderPath => World.Current.Host.StreamingFolder + "/FrameWork";
    public static string GameAssetsFolderPath => World.Current.Host.StreamingFolder + "/GameAssets";

    public static bool FileExists(string path) => File.Exists(path);

    public static bool PathExists(string path) => Directory.Exists(path);

    public static void WriteFile(string path, string content) =>
        AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(content));

    /// <summary>Whether the folder was there already.</summary>
    public static bool CheckAndCreateFloder(string path)
    {
        if (PathExists(path))
            return true;
        MyLog.Log("路径文件不存在，自动创建该路径文件. Path:" + path);
        Directory.CreateDirectory(path);
        return false;
    }

    public static void DeleteDirectory(string path)
    {
        var exists = PathExists(path);
        if (exists)
            Directory.Delete(path, recursive: true);
        MyLog.Log((exists ? "删除成功 " : "删除失败，未找到以下路径") + path);
    }

    /// <summary>Deletes the folder's file of that name or, without a name, all of its files.</summary>
    public static void DeleteFolderFiles(string path, string? name = null)
    {
        if (!PathExists(path))
            return;
        foreach (var file in new DirectoryInfo(path).GetFiles().Where(file => name is null || file.Name == name))
        {
            file.Attributes = FileAttributes.Normal;
            file.Delete();
            MyLog.Log("删除成功 " + (name is null ? path : path + "/" + name));
        }
    }
}
