using System.Text.RegularExpressions;
using SkiaSharp;

namespace Merlecraft.Content;

/// <summary>A person of the social network, with an avatar that is loaded once and shared by all who show it.</summary>
public sealed partial class User
{
    /// <summary>The one system version that cannot download avatars.</summary>
    private const string VersionWithoutAvatars = "4.1.2";

    private readonly List<Action<Texture?>?> callbacks = [];
    private bool loading;

    public string? Id { get; set; }

    public string? FirstName { get; set; }

    public string? LastName { get; set; }

    public string? AvatarUrl { get; set; }

    public string? Email { get; set; }

    public string? Gender { get; set; }

    /// <summary>Whole years, or the empty text when the profile does not tell.</summary>
    public string? Age { get; set; }

    /// <summary>Whether the app's user follows this one.</summary>
    public bool Following { get; set; }

    public Texture? Avatar { get; private set; }

    public string FullName => FirstName + " " + LastName;

    /// <param name="callback">Gets the avatar, or null when its download failed.</param>
    public void AvatarRequest(Action<Texture?>? callback)
    {
        if (Avatar is not null)
        {
            callback?.Invoke(Avatar);
            return;
        }

        callbacks.Add(callback);
        if (!loading)
            MainManager.Instance.Run(LoadAvatar());
    }

    public void UnloadAvatar()
    {
        Avatar?.Dispose();
        Avatar = null;
    }

    public string GetAndroidVersion() => VersionNumber().Match(Device.System.OperatingSystem).Value;

    public override string ToString() =>
        $"[User: Id={Id}, FirstName={FirstName}, LastName={LastName}, FullName={FullName}, "
        + $"AvatarUrl={AvatarUrl}, Email={Email}, Gender={Gender}, Age={Age}]";

    [GeneratedRegex(@"[\d|\.]+")]
    private static partial Regex VersionNumber();

    private static Texture Silhouette()
    {
        var texture = Texture.Painted(50, 50, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.Clear(SKColors.Silver);
            canvas.DrawCircle(25, 20, 9, paint);
            canvas.DrawCircle(25, 49, 17, paint);
        });
        texture.Name = "silhouetteM50x50";
        return texture;
    }

    private IEnumerator<Wait> LoadAvatar()
    {
        if (GetAndroidVersion() == VersionWithoutAvatars)
        {
            Deliver(Silhouette());
        }
        else if (!string.IsNullOrEmpty(AvatarUrl))
        {
            loading = true;
            using var request = Device.Web.Get(AvatarUrl);
            yield return Wait.For(request);
            loading = false;
            Deliver(Texture.Decode(request.Bytes));
        }
    }

    private void Deliver(Texture? avatar)
    {
        Avatar = avatar;
        var waiting = callbacks.ToList();
        callbacks.Clear();
        waiting.ForEach(callback => callback?.Invoke(avatar));
    }
}
