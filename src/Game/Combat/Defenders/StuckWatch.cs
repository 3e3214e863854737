namespace Beaconshore.Combat;

/// <summary>Ends a walk that has made too little way in two seconds.</summary>
public sealed class StuckWatch(float leastWay)
{
    private const float Window = 2;

    private Vector3 _curPos;
    private float _curTime;

    public void Step(MonsterBase walker)
    {
        if (walker.AiState != EAiState.Ai_Walk)
            _curTime = 0;
        else if (!Metronome.Tick(ref _curTime, Window))
            return;
        else if (walker.DistanceTo(_curPos) < leastWay)
            walker.ChangeState(EAiState.Ai_Idle);
        _curPos = walker.Node.Position;
    }
}
