using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>
/// The short message that rises and fades. Until the dialog that draws it exists, a message goes to the log and is
/// kept as <see cref="LastText"/>.
/// </summary>
public class Toast
{
    private sealed class Shown { public string? Text; }

    /// <summary>The last message shown on the current host.</summary>
    public static string? LastText => HostStatics.GetOrCreate(static () => new Shown()).Text;

    public static void Show(string text)
    {
        HostStatics.GetOrCreate(static () => new Shown()).Text = text;
        Host.Current.Log.Info($"toast: {text}");
    }
}
