using System.Net.NetworkInformation;
using System.Security.Cryptography;
using System.Text;

/// <summary>The device identifier. It is the player's only credential, so it is never logged.</summary>
public static class GetDeviceInfo
{
    private const int MadeUpLength = 32;

    private static string? uuid;

    /// <summary>Made once per installation. Throws when the store can be neither read nor written.</summary>
    public static string UUID
    {
        get
        {
            if (string.IsNullOrEmpty(uuid))
                uuid = DataStore.Read<UserUniqueID>(DS_Identifier.UUID)?.uuid;
            if (string.IsNullOrEmpty(uuid))
                GetAndSaveUserUniqueID();
            return uuid!;
        }
    }

    public static void GetAndSaveUserUniqueID()
    {
        // Remembered only once it is stored: progress under an identifier that is forgotten would be lost.
        var fresh = GetUuid() is { Length: > 0 } given
            ? given
            : EncryptTool.RandomStringGenerator.GetRandomStringByLength(MadeUpLength);
        SaveUuid(fresh);
        uuid = fresh;
    }

    public static string GetUuid() => PlatformServices.Current.Analytics.DeviceId;

    public static void SaveUuid(string identifier) =>
        DataStore.Write(DS_Identifier.UUID, new UserUniqueID { uuid = identifier });

    public static string GetMacAddress() =>
        NetworkInterface
            .GetAllNetworkInterfaces()
            .Select(card => (card.Description, Address: card.GetPhysicalAddress().ToString()))
            .FirstOrDefault(card => card.Description == "en0" || card.Address.Length > 0)
            .Address
        ?? "";

    public static string Md5Sum(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>The stored record.</summary>
    public sealed class UserUniqueID
    {
        public string? uuid;
    }
}
