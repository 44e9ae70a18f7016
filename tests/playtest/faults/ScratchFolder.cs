using Microsoft.Extensions.Time.Testing;
using Veldrin.Server;

namespace Veldrin.Playtest;

/// <summary>A temporary folder, mostly a data folder, that is deleted with all that it holds.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("veldrin-faults-").FullName;

    public string DeviceId =>
        JsonUtil.DeserializeObject<GetDeviceInfo.UserUniqueID>(File.ReadAllText(IdentifierIn(Path)))!.uuid!;

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public static string IdentifierIn(string dataFolder) =>
        System.IO.Path.Combine(dataFolder, ConstDefine.FOLDER_NAME, DS_Identifier.UUID + ConstDefine.EXTEND_NAME);

    public static ScratchFolder CopyOf(string source, string under = "")
    {
        var copy = new ScratchFolder();
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = new FileInfo(
                copy[System.IO.Path.Combine(under, System.IO.Path.GetRelativePath(source, file))]
            );
            target.Directory!.Create();
            File.Copy(file, target.FullName);
        }
        return copy;
    }

    public GameServer StartServer() =>
        new(
            new ServerOptions
            {
                DataFolder = Path,
                TableBytes = Resources.Load<byte[]>(ConstDefine.ConfigDefinePath)!,
                Clock = new FakeTimeProvider(HeadlessHost.FirstMoment),
            }
        );

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
