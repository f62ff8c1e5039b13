using Zandrivel.Engine;
using Zandrivel.Engine.Sdk;
using Zandrivel.Engine.Sdk.Social;

namespace Zandrivel.Game.Services;

/// <summary>The player's social account: starts the network, reports the launch, logs in and requests the profile.</summary>
public class FacebookHelper : Behaviour
{
    public const string ME_QUERY = "/me?fields=name";
    public const string AVATAR_SUFFIX = "/picture?type=normal";

    /// <summary>Permissions asked for at login: none.</summary>
    public static readonly List<string> readPermissions = new();

    /// <summary>Once, when the object is first active: initialises the network if needed, then reports the launch.</summary>
    protected override void Awake()
    {
        var social = Sdks.Social;
        if (social.IsInitialized) OnInitComplete();
        else social.Init(OnInitComplete);
    }

    private void OnInitComplete()
    {
        Sdks.Social.ActivateApp();
        if (IsLoggedIn()) FetchMyInfo(null);
    }

    public bool IsLoggedIn() => Sdks.Social.IsLoggedIn;

    /// <summary>Logs in; whatever the result, then requests the profile.</summary>
    public void LoginWithCallBack(Action? callBack) => Login(() => FetchMyInfo(callBack));

    public void FetchFacebookFriendInfo(Action? callBack)
    {
        if (IsLoggedIn()) FetchMyInfo(callBack);
        else Login(() => FetchMyInfo(callBack));
    }

    private static void Login(Action onResult)
    {
        var social = Sdks.Social;
        if (social.IsInitialized)
        {
            social.LogInWithReadPermissions(null, _ => onResult());
            return;
        }
        social.Init(() => social.LogInWithReadPermissions(null, _ => onResult()), static _ => { });
    }

    /// <summary>Requests the player's name; the callback runs only for an answer without an error.</summary>
    private static void FetchMyInfo(Action? callBack) =>
        Sdks.Social.GraphRequest(ME_QUERY, GraphMethod.Get, result =>
        {
            if (result.Error == null) callBack?.Invoke();
        });

    /// <summary>The user id of the current access token; none without a token.</summary>
    public static string? getMyID()
    {
        try
        {
            return Sdks.Social.CurrentAccessToken?.UserId;
        }
        catch (Exception e)
        {
            Host.Current.Log.WarningOnce($"social:user id:{e.GetType().FullName}", $"social network: no user id ({e.GetType().Name}: {e.Message})");
            return null;
        }
    }

    public static string getMyAvatar() => GetAvatarUrl(getMyID());

    public static string GetAvatarUrl(string? userID) => Sdks.Social.GraphBaseAddress + userID + AVATAR_SUFFIX;
}
