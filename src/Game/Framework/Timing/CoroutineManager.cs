namespace Vornix;

/// <summary>Runs routines for code that has no node of its own. They end with the scene.</summary>
public sealed class CoroutineManager : Singleton<CoroutineManager>
{
    public Routine DoCoroutine(IEnumerator<Wait> routine) => StartRoutine(routine);

    public Routine DelayToDo(float waitTime, Action? action) => StartRoutine(Delay(waitTime, action));

    private static IEnumerator<Wait> Delay(float waitTime, Action? action)
    {
        yield return Wait.Seconds(waitTime);
        action?.Invoke();
    }
}
