using Zandrivel.Engine;

namespace Zandrivel.Game;

/// <summary>How the interface reaches the services it uses: the one live instance in the loaded scenes.</summary>
internal static class UiServices
{
    public static DialogManager? DialogManager => Host.Current.FindObjectOfType<DialogManager>(includeInactive: true);
    public static AudioController? AudioController => Host.Current.FindObjectOfType<AudioController>(includeInactive: true);
}
