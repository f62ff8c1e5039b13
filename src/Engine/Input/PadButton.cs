namespace Zandrivel.Engine;

/// <summary>Buttons of a gamepad, by place: the face buttons as on the common layout (A below, B right).</summary>
public enum PadButton
{
    DPadUp, DPadDown, DPadLeft, DPadRight,
    A, B, X, Y,
    Start, Select,
    LeftShoulder, RightShoulder,
}

/// <summary>Axes of a gamepad's sticks, each from -1 to 1, positive to the right and upwards.</summary>
public enum PadAxis { LeftX, LeftY, RightX, RightY }
