namespace Beaconshore.Workers;

public enum AiDir
{
    None,
    Up,
    Down,
    Left,
    Right,
}

public enum AiActionState
{
    None,
    Idle,
    Walk,
}

/// <summary>Holds a figure's heading and action. Workers do not use it: they have <see cref="AIFSMControl"/>.</summary>
public sealed class AILogic : Component
{
    public AiDir _aiDir;
    public AiActionState _aiActionState;

    public void SetAiActionState(AiActionState state) => _aiActionState = state;
}
