using Beaconshore.Content.Scenes;

namespace Beaconshore.Playtest.Steps;

/// <summary>A hunter's kill and a worker's death side by side, for the pictures and the measures of the mark over them.</summary>
public static class Deaths
{
    /// <summary>The mark's picture, in the bundle of the signs over the world.</summary>
    private const string Sign = "sign_grave";

    /// <summary>Cells between the kill and the worker who dies beside it, across the view.</summary>
    private const float BesideTheKill = 1.6f;

    /// <summary>Where the pair fall in each chapter: where the hunters chase their game, and on the beach.</summary>
    public static (string Name, Vector3 Near)[] Places() =>
        [("by the forest", ByTheForest()), ("by the shore", Content.Scenes.Places.Landing)];

    /// <summary>
    /// The forest's edge just beyond the fire's warmth, nearest the fire, where the hunters chase their game and where,
    /// in the second chapter, the snow lies: a roaming cell with a standing tree at hand.
    /// </summary>
    private static Vector3 ByTheForest()
    {
        var map = MapViewMgr.Ins;
        var trees = WMMgr.Ins._wood.Where(tree => tree.IsCollect()).Select(tree => tree.Node.Position).ToList();
        return WMMgr
            .Ins.GetNullGrld()
            .Select(cell => AnimalMove.GetPos(cell.Key))
            .Where(point =>
                point != Vector3.Zero
                && point.DistanceTo(map.g_CenterPos) > map.g_CurrSafetyDistance + 1
                && trees.Exists(tree => tree.DistanceTo(point) < 2.5f)
            )
            .DefaultIfEmpty(Content.Scenes.Places.Landing)
            .MinBy(point => point.DistanceTo(map.g_CenterPos));
    }

    /// <summary>
    /// Sets a deer down on the roaming cell nearest a point and frames it at the first zoom; a worker out of doors, a
    /// hunter if one is, strikes it dead, and another dies beside it. Answers false where too few workers are out.
    /// </summary>
    public static bool KillBeside(Player player, Vector3 near)
    {
        var deer = Wilds.Release(Wilds.Deer, near);
        deer.animalMove.Enabled = false;
        var place = deer.Node.Position;
        var camera = MainCamera.Ins.Guide_Camera;
        (camera.Zoom, camera.LookAtPoint) = (GameScenes.FirstZoomIn(Screen.Size), place);
        player.WaitFrames(2);
        var across = Camera.Main!.Node.Right with { Y = 0 };
        var living = Colony
            .Workers.Where(worker => worker.IsInColony && !worker.IsDying && worker.IsLookShown)
            .OrderBy(worker => worker.BuildType != BuildFunType.Hunting)
            .Take(2)
            .ToList();
        if (living.Count < 2)
            return false;
        var (hunter, dying) = (living[0], living[1]);
        hunter.Node.Position = place - across * 0.7f;
        dying.Node.Position = place + across * BesideTheKill;
        deer.IsInjured(hunter, deer.hp);
        dying.Die(DeathType.anoxia);
        return true;
    }

    /// <summary>The pictures of the marks that rise where something has died, while they are up.</summary>
    public static List<Image> Marks() =>
        [
            .. Scene
                .FindComponents<FlutterText>()
                .Where(text => text.Node.IsActive)
                .SelectMany(text => text.Node.GetComponentsInChildren<Image>())
                .Where(image => image.Sprite?.Name == Sign),
        ];
}
