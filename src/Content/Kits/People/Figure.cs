using System.Collections.Concurrent;

namespace Beaconshore.Content.Kits;

/// <summary>
/// Puts a human model together: about one unit tall, facing +Z. The root's children are "body" (outfits), "head"
/// (heads), "headgear" (hair and hats) and the bones. In each group only the first entry starts shown.
/// </summary>
public sealed class Figure
{
    public const float ArmLength = .215f;

    private const float HipHeight = .25f;
    private const float ShoulderHeight = .235f;

    /// <summary>The head is tipped back, so that the face shows from above.</summary>
    private const float HeadTilt = -15;

    /// <summary>Equal looks share their meshes, and so are drawn together.</summary>
    private static readonly ConcurrentDictionary<object, Mesh> Meshes = [];

    private readonly float _girth;
    private readonly float _hands;
    private readonly Node _cape;
    private readonly Node[] _arms;
    private readonly Node[] _legs;

    public Figure(string name, Physique? physique = null)
    {
        physique ??= Physique.Average;
        (float size, _girth, float headSize) = physique;
        _hands = physique.Hands;
        var shoulder = V(.15f * _girth, ShoulderHeight, 0);
        var hip = V(.075f * _girth, HipHeight, 0);
        var ground = new Node(Bones.Ground) { LocalScale = new(size) };
        Root = new Node(name).Add(Bodies, Heads, Headgear, ground);

        Chest = Bone(ground, Bones.Chest, Up(HipHeight));
        Neck = Bone(Chest, Bones.Neck, V(0, .295f, .015f));
        (Neck.LocalEuler, Neck.LocalScale) = (V(HeadTilt, 0, 0), new(headSize));
        // Motions turn the neck as they please; what the head wears hangs from a joint that keeps its own tilt.
        Crown = physique.Tilt == 0 ? Neck : Bone(Neck, "crown", default);
        if (Crown != Neck)
            Crown.LocalEuler = V(physique.Tilt, 0, 0);
        _legs = [Bone(ground, Bones.RightLeg, hip), Bone(ground, Bones.LeftLeg, hip.WithX(-hip.X))];
        _arms = [Bone(Chest, Bones.RightArm, shoulder), Bone(Chest, Bones.LeftArm, shoulder.WithX(-shoulder.X))];
        RightHand = Bone(Chest, Bones.RightHand, _arms[0].LocalPosition - Up(ArmLength));
        LeftHand = Bone(Chest, Bones.LeftHand, _arms[1].LocalPosition - Up(ArmLength));
        _cape = Bone(Chest, Bones.Cape, V(0, .28f, -.07f * _girth));
        Back = Bone(Chest, "back", V(0, .15f, -.14f * _girth));
        Items = Bone(Chest, Bones.Load, V(0, .16f, .11f + .14f * _girth));
        Tools = Bone(RightHand, "tool", default);
        Weapons = Bone(RightHand, "weapon", default);
    }

    public Node Root { get; }
    public Node Bodies { get; } = new("body");
    public Node Heads { get; } = new("head");
    public Node Headgear { get; } = new(HairGroup);

    /// <summary>The name of the group of hair styles, one shown at a time over the first.</summary>
    public const string HairGroup = "headgear";

    public Node Chest { get; }
    public Node Neck { get; }

    /// <summary>Where the head, hair and hats are worn: the neck, or a joint on it that keeps the head tipped back.</summary>
    public Node Crown { get; }

    /// <summary>What a hand holds has its grip at the origin, its length along +Y and its edge toward +Z.</summary>
    public Node RightHand { get; }
    public Node LeftHand { get; }

    /// <summary>Between the shoulder blades.</summary>
    public Node Back { get; }

    /// <summary>The parent of loads that are carried in both arms.</summary>
    public Node Items { get; }

    /// <summary>The parent of tools, in the right hand.</summary>
    public Node Tools { get; }

    /// <summary>The parent of weapons, in the right hand.</summary>
    public Node Weapons { get; }

    /// <summary>Adds the next body level: "b_01", "b_02" and so on.</summary>
    /// <param name="hat">Comes and goes with the outfit, and keeps its colours when the game dyes the hair.</param>
    /// <param name="face">Likewise a head that the game must not dye.</param>
    public Figure Add(Outfit outfit, Hairdo? hat = null, Head? face = null)
    {
        var clothes = outfit with { RightHand = null, LeftHand = null, Back = null };
        float girth = _girth;
        float hands = _hands;
        var arm = Shared((clothes, Bones.RightArm, hands), kit => kit.Sleeve(clothes, hands));
        var leg = Shared((clothes.Trousers, clothes.Boots), kit => kit.Leg(clothes));
        return AddGroup(
            Bodies,
            NextName(Bodies, "b"),
            (Chest, Shared((clothes, girth), kit => kit.Torso(clothes, girth))),
            (_arms[0], arm),
            (_arms[1], arm),
            (_legs[0], leg),
            (_legs[1], leg),
            (_cape, outfit.Cape is { } cape ? Shared((cape, girth), kit => kit.Cape(cape, girth)) : null),
            (Crown, hat == null ? null : Shared(hat, kit => kit.Hairdo(hat))),
            (Crown, face == null ? null : Shared(face, kit => kit.Head(face))),
            (RightHand, outfit.RightHand),
            (LeftHand, outfit.LeftHand),
            (Back, outfit.Back)
        );
    }

    /// <summary>Adds the next head: "head_01" and so on.</summary>
    public Figure Add(Head head) =>
        AddGroup(Heads, NextName(Heads, "head"), (Crown, Shared(head, kit => kit.Head(head))));

    /// <summary>Adds the next hair and hat, named "helm_01" and so on. Every hat also fits over cropped hair.</summary>
    public Figure Add(Hairdo hairdo, string prefix = "helm") =>
        AddGroup(Headgear, NextName(Headgear, prefix), (Crown, Shared(hairdo, kit => kit.Hairdo(hairdo))));

    /// <summary>The mesh of a head, shared with every figure that wears the same.</summary>
    public Mesh HeadMesh(Head head) => Shared(head, kit => kit.Head(head));

    /// <summary>The mesh of a hairdo or hat, shared with every figure that wears the same.</summary>
    public Mesh HatMesh(Hairdo hat) => Shared(hat, kit => kit.Hairdo(hat));

    /// <summary>Adds pieces that follow bones but are shown and hidden by one node elsewhere, such as a shield.</summary>
    public Figure AddGroup(Node parent, string name, params ReadOnlySpan<(Node Bone, Mesh? Mesh)> pieces)
    {
        var group = new SkinnedMeshRenderer();
        foreach (var (bone, mesh) in pieces)
            if (mesh != null)
                group.Add(bone, mesh);
        parent.Add(new Node(name) { ActiveSelf = parent.ChildCount == 0 }.With(group));
        return this;
    }

    /// <summary>The finished model, playing the first of these clips.</summary>
    public Node WithClips(params IEnumerable<Clip> clips)
    {
        var player = Root.AddComponent(new ClipPlayer { Smoothing = .15f }.Add(clips));
        player.CrossFade(player.Clips.First().Name, 0);
        return Root;
    }

    /// <summary>The finished model, driven by states.</summary>
    public Node WithStates(StateGraph states) => Root.With(new StatePlayer { Graph = states });

    /// <summary>The finished model, standing still in a moment of a clip.</summary>
    public Node Posed(Clip clip, float share)
    {
        var player = Root.AddComponent(new ClipPlayer { Enabled = false });
        player.ShowPose(clip, share);
        return Root;
    }

    private static Mesh Shared(object key, Action<MeshKit> recipe) =>
        Meshes.GetOrAdd(key, _ => MeshKit.Part(recipe, coarse: true));

    private static string NextName(Node group, string prefix) => $"{prefix}_{group.ChildCount + 1:00}";

    private static Node Bone(Node parent, string name, Vector3 at)
    {
        var bone = new Node(name) { LocalPosition = at };
        parent.Add(bone);
        return bone;
    }
}
