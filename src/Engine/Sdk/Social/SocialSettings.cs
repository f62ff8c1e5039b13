namespace Zandrivel.Engine.Sdk.Social;

/// <summary>social.json: the graph address and the user id of the logged-in account, if any.</summary>
public sealed class SocialSettings
{
    public const string DefaultGraphBaseAddress = "https://graph.zandrivel.local/";

    public string GraphBaseAddress { get; set; } = DefaultGraphBaseAddress;
    public string? UserId { get; set; }
}
