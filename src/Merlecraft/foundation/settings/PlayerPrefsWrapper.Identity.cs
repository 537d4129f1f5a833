using System.Buffers.Binary;

namespace Merlecraft.Foundation;

// Who is asking: the device's account on the content server, and the session.
public static partial class PlayerPrefsWrapper
{
    private const string PasswordEntry = "password";

    private static string s_uid = "";
    private static string s_password = "";
    private static bool s_createRequest;
    private static string localSessionId = "";

    /// <summary>The device's user id, made on first use.</summary>
    public static string Uid => s_uid != "" ? s_uid : s_uid = GetOrStore("uid", Guid.NewGuid().ToString());

    /// <summary>
    /// The content-server password. While it is unknown, a read asks for one and gives the empty text.
    /// </summary>
    public static string Password
    {
        get
        {
            if (s_password != "")
                return s_password;

            if (Device.ProtectedStorage.Read(PasswordEntry) is { Length: > 0 } stored)
            {
                s_password = stored;
                CheckPushToken();
            }
            else if (!s_createRequest)
            {
                s_createRequest = true;
                DataManager.Instance.CreateUser(Uid, OnUserCreated);
            }

            return s_password;
        }
    }

    /// <summary>How many times the server has not given the device an account, which a new wait can watch.</summary>
    public static int AccountRefusals { get; private set; }

    public static int SessionNumber { get => GetOrStore("session_id", 0); set => SetInt("session_id", value); }

    /// <summary>A GUID that begins with the session number of the first call. It is fixed for the process.</summary>
    public static string GetSessionId()
    {
        int number = SessionNumber;
        Log.Info($"AnalyticsManager.UpSession oldSessionNumber {number}");
        if (localSessionId == "")
        {
            byte[] bytes = Guid.NewGuid().ToByteArray();
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(2), (ushort)number);
            localSessionId = new Guid(bytes).ToString();
        }

        return localSessionId;
    }

    /// <summary>Tells the content server who is logged in, unless it has a push token of theirs.</summary>
    public static void CheckPushToken()
    {
        if (!HasKey("push_token") && FacebookWrapper.Instance is { IsLoggedIn: true, Me: var me })
            DataManager.Instance.FbLogin(me.Id, me.FullName);
    }

    /// <summary>Drops a password that the server refuses, so that the next read opens a new account.</summary>
    public static void ForgetPassword()
    {
        s_password = "";
        Device.ProtectedStorage.Delete(PasswordEntry);
    }

    private static void OnUserCreated(string? password)
    {
        s_createRequest = false;
        if (string.IsNullOrEmpty(password))
        {
            AccountRefusals++;
            return;
        }

        s_password = password;
        CheckPushToken();
        Device.ProtectedStorage.Write(PasswordEntry, password);
    }
}
