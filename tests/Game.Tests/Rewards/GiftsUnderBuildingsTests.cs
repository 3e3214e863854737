using Beaconshore.Playtest;
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Tests.Rewards;

/// <summary>
/// A gift on the map that a building is then set down over: a gift takes up no ground, so the ghost may be let go on it.
/// It stays inside the building, and its bubble over the roof still takes it rather than the building.
/// </summary>
public sealed class GiftsUnderBuildingsTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    private static InputQueue Input => Host.Get<InputQueue>();

    [Theory]
    [InlineData(nameof(TagType.Adv_Box))]
    [InlineData(nameof(TagType.LuckyBox))]
    public void AGiftUnderANewCottageStaysAndItsBubbleStillOpensIt(string tag)
    {
        var gifts = MapCWMgr.Ins;
        var spot = Colony.SpotFor(m_HomeBuildID);
        AdvBox gift;
        if (tag == nameof(TagType.Adv_Box))
        {
            AdvControl.Ins.SetAdvEffCD(AdvControl.OnlyRow, AdvType.other, 0);
            AdvControl.Ins.SetAdvBurialCD(AdvControl.OnlyRow, AdvType.other, 0);
            GMData.Data().advBoxData.id = AdvBoxData.NoBox;
            gifts.SetAdvBox(spot);
            gift = gifts.AdvBox!;
        }
        else
        {
            gift = gifts.LuckyBox!;
            gift.PlaceAt(spot);
        }
        GlobalFunction.Ins.SetCameraMove(gift.Node);
        _game.Run(1);

        var site = BuildingMgr.Ins.CreatBuildPre(m_HomeBuildID, spot, 1, false, true, isDefault: true);
        site.AffirmCreat();
        _game.Run(2);
        Assert.True(gift.IsShown, "shown under the site");
        site.QuickCreatComplete();
        _game.Run(30);
        Assert.True(site.m_BuildComplete);
        Assert.True(gift.IsShown, "shown under the cottage");
        // Other gifts may have come meanwhile: this one's bubble stands over it.
        var over = Camera.Main!.WorldToScreen(gift.Node.Position + Vector3.UnitY * AdvBox.ButtonHeight).XY;
        var bubble = UIMgr
            .Ins.GetUIByShowingUIDic<WorldUIPanel>()!
            .Node.GetComponentsInChildren<WUIBox>()
            .Where(box => box.Node.IsActive)
            .MinBy(box => Vector2.Distance(box.getBox.Node.Rect.ScreenArea.Centre, over))!;
        var at = bubble.getBox.Node.Rect.ScreenArea.Centre;
        Assert.InRange(Vector2.Distance(at, over), 0, 120);
        Input.Click(at);
        _game.Run(0.3);
        Assert.Equal(
            (tag == nameof(TagType.Adv_Box), tag == nameof(TagType.LuckyBox)),
            (
                UIMgr.Ins.GetUIByShowingUIDic<UIAdvPanel>() is not null,
                UIMgr.Ins.GetUIByShowingUIDic<UIAdvBoxPanel>() is not null
            )
        );
        Assert.Empty(UIMgr.Ins.ShowingPanels.OfType<SheetPanel>());
    }
}
