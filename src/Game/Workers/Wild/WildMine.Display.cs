namespace Beaconshore.Workers;

// The wear stages of a node, and how it shakes and grows.
public sealed partial class WildMine
{
    private const string TreeClip = "Tree_a";
    private const float GrowSeconds = 0.25f;
    private const float ShakeInterval = 0.5f;
    private const float ShakeSeconds = 0.8f;
    private const float ShakeStrength = 0.15f;
    private const int ShakeVibrato = 12;
    private const float ShakeRandomness = 45;

    /// <summary>One part for each wear stage, under a parent that shakes.</summary>
    public Node[] showObj = [];
    public Node m_ModelParent = null!;

    /// <summary>An obstacle of the node's own, which stands while the node does.</summary>
    public Node? thisObs;

    /// <summary>Plays the node's growth, and backwards its fall.</summary>
    public ClipPlayer? anim;

    private Vector3 isStartSize = Vector3.One;
    private Tween? doAnim;
    private Node? cur_trans;
    private double doTw_cd = double.NegativeInfinity;

    /// <summary>It is shaking.</summary>
    public bool isEffPlay => doAnim != null;

    /// <summary>The wear of one stage.</summary>
    private int singleHp => Math.Max(1, _PZBase.sumDur / showObj.Length);

    public void ShowModel() => m_ModelParent.SetActive(true);

    public void HideModel() => m_ModelParent.SetActive(false);

    /// <summary>Shakes the node. Gatherers call it every frame.</summary>
    public void PlayAnim()
    {
        if (Time.Game - doTw_cd < ShakeInterval)
            return;

        doTw_cd = Time.Game;
        var part = showObj[StageAt(resoData.durableNum)];
        if (part != cur_trans || !isEffPlay)
            Shake(part);
    }

    /// <summary>Shows the stage for so much wear.</summary>
    public void ResOnShow(int durableNum)
    {
        var isSpent = durableNum >= _PZBase.sumDur;
        var shown = isSpent ? showObj.Length - 1 : StageAt(durableNum);
        for (var stage = 0; stage < showObj.Length; stage++)
            showObj[stage].SetActive(stage == shown);
        if (isSpent)
            PlayTreeClip(forward: false);
    }

    private int StageAt(int wear) => Math.Min(wear / singleHp, showObj.Length - 1);

    private void Shake(Node part)
    {
        StopShake();
        cur_trans = part;
        doAnim = part.Parent!.ShakeScale(ShakeSeconds, ShakeStrength, ShakeVibrato, ShakeRandomness)
            .Eased(Ease.OutBounce)
            .OnComplete(StopShake);
    }

    private void StopShake()
    {
        doAnim?.Kill();
        doAnim = null;
        cur_trans?.Parent!.LocalScale = Vector3.One;
    }

    private void ShowGrowing()
    {
        PlayTreeClip(forward: true);
        showObj[0].TweenScale(isStartSize, GrowSeconds).From(Vector3.Zero);
    }

    private void PlayTreeClip(bool forward)
    {
        if (anim?[TreeClip] is not { } clip)
            return;

        (clip.Speed, clip.NormalizedTime) = forward ? (1, 0) : (-1, 1);
        anim.Play(TreeClip);
    }
}
