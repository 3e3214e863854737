/*
 * Files a model's meshes and particle effects into the lists that the rest of AIMode switches on
 * and off. OnCreate runs OnInti, which sends skinned meshes, static meshes and effects each to
 * their own sorter. Skinned meshes are told apart by the start of their names, the others mainly
 * by the names of the nodes above them, so renaming a node in the model can take a part out of
 * use.
 */
namespace Beaconshore.Workers;

// Sorting a model's parts by their names, once.
public sealed partial class AIMode
{
    public const int WoodBackLoad = 1;
    public const int StoneBackLoad = 2;

    /// <summary>
    /// Order matters in these three lists: body level 1 is the first body found, level 2 the
    /// second.
    /// </summary>
    private readonly List<Node> modeBody = [];
    private readonly List<Node> modeHead = [];
    private readonly List<Node> modeHair = [];
    private readonly OrderedDictionary<WeaponType, List<Node>> modeWeapondic = [];
    private readonly OrderedDictionary<ModeComToolType, List<Node>> modeComTooldic = [];
    private readonly OrderedDictionary<int, List<Node>> handemodeItemDic = [];
    private readonly OrderedDictionary<(int Chapter, int Load), List<Node>> backmodeItemdic = [];
    private readonly OrderedDictionary<EffectType, List<Node>> effectdic = [];
    private bool isInti;

    /// <summary>Finds the model's parts and hides all but its first body, head and hair.</summary>
    public void OnInti()
    {
        // A second pass would add the bodies, heads and hair again and shift the positions that
        // levels and faces rely on.
        if (isInti)
            return;

        isInti = true;
        // Inactive parts are included because a part missed here is in no list, and the showing
        // and hiding methods could not reach it.
        foreach (var mesh in Node.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true))
            SortSkinned(mesh.Node);
        foreach (var mesh in Node.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            SortStatic(mesh.Node);
        foreach (var effect in Node.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
            SortEffect(effect.Node);
    }

    /// <summary>A leading digit in a name is the chapter in which the part is used.</summary>
    private static int ChapterOf(Node part) => part.Name is [>= '0' and <= '9' and var digit, ..] ? digit - '0' : 1;

    private static void Enlist<TKey>(OrderedDictionary<TKey, List<Node>> parts, TKey key, Node part)
        where TKey : notnull
    {
        var list = parts.GetOrAdd(key);
        // Several meshes under one hand item enlist the same parent, which must be listed once.
        if (!list.Contains(part))
            list.Add(part);
    }

    private static void EnlistByName<TFamily>(OrderedDictionary<TFamily, List<Node>> parts, Node mesh)
        where TFamily : struct, Enum
    {
        // The mesh's own name goes before its parent's. The callers' patterns have already matched
        // a name above the mesh, so the parent exists.
        if (Enum.TryParse(mesh.Name, out TFamily family) || Enum.TryParse(mesh.Parent!.Name, out family))
            Enlist(parts, family, mesh);
    }

    private void SortSkinned(Node mesh)
    {
        var group = mesh.Name.AsSpan(0, Math.Min(3, mesh.Name.Length)) switch
        {
            "b_0" or "b_1" => modeBody,
            "hea" => modeHead,
            "hel" => modeHair,
            _ => null,
        };
        group?.Add(mesh);
        // Tested after adding, so the first of a group gives 1 and shows, the second gives 2 and
        // hides. A mesh of no group hides too.
        mesh.SetActive(group?.Count == 1);
    }

    private void SortStatic(Node mesh)
    {
        mesh.SetActive(false);
        switch (mesh.Parent?.Name, mesh.Parent?.Parent?.Name)
        {
            case ("item", _):
                Enlist(handemodeItemDic, ChapterOf(mesh), mesh);
                break;
            case (_, "item"):
                // The parent is the part that gets switched, so the mesh below it must stay active
                // to appear with it.
                mesh.SetActive(true);
                Enlist(handemodeItemDic, ChapterOf(mesh), mesh.Parent!);
                break;
            case ("tool", _) or (_, "tool"):
                EnlistByName(modeComTooldic, mesh);
                break;
            case ("weapon", _) or (_, "weapon"):
                EnlistByName(modeWeapondic, mesh);
                break;
            case ("Xitu", _):
                Enlist(backmodeItemdic, (ChapterOf(mesh), WoodBackLoad), mesh);
                break;
            case ("Kelmuthyan", _):
                Enlist(backmodeItemdic, (ChapterOf(mesh), StoneBackLoad), mesh);
                break;
        }
    }

    private void SortEffect(Node effect)
    {
        // An effect whose parent names no type is left as it was, neither hidden nor listed.
        if (!Enum.TryParse(effect.Parent?.Name, out EffectType type))
            return;

        effect.SetActive(false);
        Enlist(effectdic, type, effect);
    }
}
