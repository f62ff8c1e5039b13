namespace Zandrivel.Game.Services;

/// <summary>A named number sent with an event.</summary>
public sealed class EventParam(string paramName, float value)
{
    public string ParamName = paramName;
    public float Value = value;
}
