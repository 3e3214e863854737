namespace Beaconshore.Buildings;

// The look of the level, its work animation and the selection highlight.
public partial class BuildInfoBase : IClipSwitches
{
    /// <summary>The look of each level; the last serves all higher levels.</summary>
    public Node[] m_BuildModels = [];

    /// <summary>The parent of the looks. It is tinted on selection and copied for relocation.</summary>
    public Node m_BuildModelParent = null!;

    /// <summary>For a kind that grows much: the height of each level's look, in place of the table's.</summary>
    public float[] LookHeights = [];

    /// <summary>
    /// For a kind whose look fills little of its tap box: the boxes that hold each level's look, so that a tap on the
    /// air beside or above it goes through to what is drawn behind.
    /// </summary>
    public (Vector3 Center, Vector3 Size)[][] LookParts = [];

    /// <summary>The look is round: each of <see cref="LookParts"/> is the upright cylinder that fills its box.</summary>
    public bool LookIsRound;

    /// <summary>The work animation of each level, where it has one.</summary>
    public ClipPlayer?[] buildAnimas = [];
    public string buildAnimaName = "Take 001";

    private readonly TintPulse _highlight = new();
    private Node? m_ObParent;
    private Node? m_Obstracle;
    private List<MeshRenderer>? m_MeshRenderer;
    private List<SkinnedMeshRenderer>? m_SkinnedMeshRenderer;

    public Node? g_ObParent => m_ObParent ??= Node.FindDeep("ObParent");

    /// <summary>The node of the navigation obstacle, if the model has one.</summary>
    public Node? g_Obstracle => m_Obstracle ??= Node.GetComponentInChildren<NavObstacle>(includeInactive: true)?.Node;

    public Node? g_CurrShowModel => OfLevel(m_BuildModels);

    /// <summary>How high the tap box reaches; the bars and tips float above it.</summary>
    public float Height =>
        LookHeights is [] ? m_DataInfo.TriggerCenter[1] + m_DataInfo.TriggerSize[1] / 2 : OfLevel(LookHeights);

    /// <summary>
    /// How far over the point where its bars float, which the views that frame the building take as its top, the bars
    /// and bubbles stand: for a look that rises over its tap box, as a tall flame does.
    /// </summary>
    public virtual float WordsRise => 0;

    /// <summary>The look may rise over its tap box at some level or state, so that its words have a point of their own.</summary>
    public virtual bool WordsMayRise => false;

    /// <summary>The boxes that hold the look of the level; empty where the whole tap box does.</summary>
    public (Vector3 Center, Vector3 Size)[] TapParts => OfLevel(LookParts) ?? [];

    /// <summary>The selection or relocation tint is on.</summary>
    public bool m_isShowAniState => _highlight.IsOn;

    private List<MeshRenderer> g_MeshRenderers =>
        m_MeshRenderer ??= m_BuildModelParent.GetComponentsInChildren<MeshRenderer>(includeInactive: true);

    private List<SkinnedMeshRenderer> g_SkinnedMeshRenderer =>
        m_SkinnedMeshRenderer ??= m_BuildModelParent.GetComponentsInChildren<SkinnedMeshRenderer>(
            includeInactive: true
        );

    /// <summary>Always null: the widgets follow the building's own anchors.</summary>
    public Node? GetUIPos(int level) => null;

    /// <summary>Shows the look of the level, and makes the building solid.</summary>
    public virtual void ShowModel()
    {
        ShowOnly(m_BuildModels, g_CurrShowModel);
        ShowFrost();
        g_Obstracle?.SetActive(true);
    }

    /// <summary>Loops the work animation of the level.</summary>
    public virtual void PlayBuildAnimation()
    {
        var current = buildAnimas.ElementAtOrDefault(Level - 1);
        foreach (var player in buildAnimas)
            if (player != current)
                player?.Stop();

        if (current?[buildAnimaName] is not { } clip || current.IsPlaying(buildAnimaName))
            return;
        clip.Loops = true;
        current.Play(buildAnimaName);
    }

    /// <remarks>
    /// A plot's building asks at every frame while nobody works, so its players tell it of each change of their clips:
    /// while none has changed since they were all stopped, there is nothing to stop.
    /// </remarks>
    public void StopBuildAnimation()
    {
        if (_watched == buildAnimas && _stoppedAt == _clipSwitches)
            return;
        if (_watched != buildAnimas)
        {
            foreach (var player in buildAnimas)
                player?.Watcher = this;
            _watched = buildAnimas;
        }
        foreach (var player in buildAnimas)
            player?.Stop();
        _stoppedAt = _clipSwitches;
    }

    void IClipSwitches.Switched() => _clipSwitches++;

    /// <summary>The players that tell this building of their clips' changes, and how many changes they told.</summary>
    [NotCloned]
    private ClipPlayer?[]? _watched;

    [NotCloned]
    private int _clipSwitches;

    /// <summary>The count of changes when the players were last all stopped.</summary>
    [NotCloned]
    private int _stoppedAt;

    /// <summary>Starts the pulsing tint and the outline.</summary>
    public void SetBuildColor(Color color, float strength = 0.5f)
    {
        _highlight.Start([.. g_MeshRenderers, .. g_SkinnedMeshRenderer], color, strength);
        FlashSelected(true);
    }

    public void SetNormalColor()
    {
        _highlight.Stop();
        FlashSelected(false);
    }

    /// <summary>Off is for every look: an upgrade may have changed the one on show since it was outlined.</summary>
    private void FlashSelected(bool on)
    {
        foreach (var model in m_BuildModels)
            if (!on || model.ActiveSelf)
                GlobalFunction.SetFlash(model, on);
    }

    private void ShowBuildColorAni() => _highlight.Step();

    private T? OfLevel<T>(T[] perLevel) => perLevel is [] ? default : perLevel[Math.Min(Level, perLevel.Length) - 1];

    /// <summary>Levels may share a node, so nodes are compared and not their places in the list.</summary>
    private static void ShowOnly(Node?[] nodes, Node? shown)
    {
        foreach (var node in nodes)
            node?.SetActive(node == shown);
    }
}
