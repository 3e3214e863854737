using Beaconshore.Playtest;

namespace Beaconshore.Tests.Combat;

public sealed class HidingTests : DefenceFixture
{
    /// <summary>The manager passes over workers outside the box of the raiders' places, which must hold their reach.</summary>
    [Fact]
    public void AWorkerWithinReachOfARaiderRunsHomeAndOneBeyondItStays()
    {
        RunUntil(() => AIMgr.Ins.ISMonkeyNum(2));
        Land(1);
        var raider = Raids.Raiders[0];
        var reach = Const_DataGetter.Data.IsInvadeDist;
        var (near, far) = (Colony.Workers[0], Colony.Workers[1]);

        // Across both axes at once, so that the nearer worker lies outside a box that is not grown by the reach.
        var across = Vector3.Normalize(new Vector3(1, 0, 1));
        near.PlaceAt(raider.Node.Position + across * (reach - 1));
        far.PlaceAt(raider.Node.Position - across * (reach + 1));
        Game.Host.Step();
        Assert.Equal((true, false), (near.isGarrisonIsInvade, far.isGarrisonIsInvade));
    }

    /// <summary>
    /// Four workers by a raider cry out together, in the same words, so that the later cries wait out of sight for the
    /// first to be read; the raider falls meanwhile. No cry to run home comes into sight once the raid is beaten, and the
    /// one being read fades out: the last of such a queue rose over the lighthouse after "We held the shore!".
    /// </summary>
    [Fact]
    public void NoCryToRunHomeComesAfterTheRaidIsBeaten()
    {
        RunUntil(() => AIMgr.Ins.ISMonkeyNum(4));
        Land(1);
        var raider = Raids.Raiders[0];
        MainCamera.Ins.Guide_Camera.LookAtPoint = raider.Node.Position;
        for (var i = 0; i < 4; i++)
            Colony.Workers[i].PlaceAt(raider.Node.Position + new Vector3(1.5f + 0.3f * i, 0, 0.2f * i));
        var words = LanguageMgr.GetNewTranstion(Texts.Raids.RunHome, RaidRules.EnemyWord);
        var read = new HashSet<DialogWorld>();
        // A cry read as the raid is beaten fades out within the time that a text takes to fade.
        var fading = (int)MathF.Ceiling(0.45f * Time.FramesPerSecond);
        void Look(bool over, int since = 0)
        {
            Game.Host.Step(() => { });
            foreach (var cry in Scene.FindComponents<DialogWorld>())
                if (
                    cry.Node.IsActive
                    && cry.msgLabel.Value == words
                    && Canvas.DrawnPieces().Any(piece => piece.Drawer == cry.msgLabel && piece.Alpha >= 0.1f)
                )
                {
                    Assert.False(
                        over && (!read.Contains(cry) || since > fading),
                        $"a cry to run home shows {since} frames after the raid was beaten"
                    );
                    read.Add(cry);
                }
        }
        for (var frame = 0; frame < Time.FramesPerSecond; frame++)
            Look(over: false);
        Assert.True(read.Count > 0, "the workers cried out");
        Raids.StrikeAll(Deadly);
        while (Raids.Phase == InvadeState_SeaRover.beginInvade)
            Look(over: false);
        for (var frame = 0; frame < 8 * Time.FramesPerSecond; frame++)
            Look(over: true, frame);
    }
}
