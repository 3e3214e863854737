/*
 * Passes movement orders to the navigator on the same node and adds a second way of running
 * arrival actions. Init has to come first, because it sets the navigator that the other calls use.
 * An order with an action queues that action and also hands it to the navigator, which runs it
 * when its move stops. OnFrame polls the navigator and works off the queue while arrival is
 * reported.
 */
namespace Beaconshore.Workers;

/// <summary>The base of whatever drives a <see cref="SimpleNavigate"/> on its own node.</summary>
public class SimpleMoveBase : Component
{
    public SimpleNavigate simpleNavigate = null!;

    /// <summary>
    /// The navigator runs each action itself. These copies run only after <see cref="SimpleNavigate.Arrived"/>.
    /// </summary>
    private readonly Queue<Action> arrivedActionList = [];

    public bool m_isInit { get; private set; }
    public int m_arrivedActionCount => arrivedActionList.Count;

    public virtual void Init() => (simpleNavigate, m_isInit) = (Node.GetOrAddComponent<SimpleNavigate>(), true);

    public virtual void MoveToTarget(Vector3 point, Action? action = null) =>
        simpleNavigate.MoveToTarget(point, EnqueueArrivedAction(action));

    public virtual void MoveToTarget(IReadOnlyList<Vector3> points, Action? action = null) =>
        simpleNavigate.MoveToTarget(points, EnqueueArrivedAction(action));

    public virtual void MoveToTargetByTime(Vector3 point, float time, Action? action = null) =>
        simpleNavigate.MoveToTargetByTime(point, time, EnqueueArrivedAction(action));

    public virtual void MoveToTargetByTime(IReadOnlyList<Vector3> points, float time, Action? action = null) =>
        simpleNavigate.MoveToTargetByTime(points, time, EnqueueArrivedAction(action));

    public virtual void SetMoveSpeed(float speed) => simpleNavigate.SetMoveSpeed(speed);

    public virtual void SetRotateSpeed(float speed) => simpleNavigate.SetRotateSpeed(speed);

    public virtual void Pause() => simpleNavigate.Pause();

    public virtual void Resume() => simpleNavigate.Resume();

    /// <inheritdoc cref="SimpleNavigate.Stop"/>
    public virtual void Stop() => simpleNavigate.Stop();

    /// <summary>Empties the queue. The action of the move under way still runs.</summary>
    public void ClearAction() => arrivedActionList.Clear();

    /// <summary>
    /// A subclass that overrides this has to call the base, or its queue is not worked off.
    /// </summary>
    protected override void OnFrame()
    {
        // Takes one action a frame: it may order a new move, which clears the arrival, and the
        // rest then wait.
        if (m_isInit && simpleNavigate.IsArrived() && m_arrivedActionCount > 0)
            DequeueArrivedAction();
    }

    private Action? EnqueueArrivedAction(Action? action)
    {
        if (action != null)
            arrivedActionList.Enqueue(action);
        return action;
    }

    private void DequeueArrivedAction()
    {
        try
        {
            // Taken off before it runs, so an action that throws is not tried again; those behind
            // it are dropped below.
            arrivedActionList.Dequeue()();
        }
        catch (Exception failure)
        {
            Log.Error($"{Node.Name}: 移动逻辑出错-2:{failure}");
            ClearAction();
        }
    }
}
