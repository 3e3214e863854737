namespace Beaconshore.Buildings;

/// <summary>The button over a gift that lies on the map.</summary>
public sealed class WUIBox : SlidingBubble
{
    public Button getBox = null!;

    /// <summary>It comes and goes with its gift, in sight.</summary>
    public FleetingButton fleeting = null!;
    public Image icon = null!;

    /// <summary>The box, then the basket of each chapter.</summary>
    public Sprite[] sprites = [];

    /// <summary>Sets the picture and the action by the gift's tag.</summary>
    public void AddAction(string tag)
    {
        getBox.Clicked.Clear();
        switch (tag)
        {
            case nameof(TagType.Adv_Box):
                Offer(sprites[0], () => MapCWMgr.Ins.AddAdvBox());
                break;
            case nameof(TagType.LuckyBox):
                Offer(sprites[0], () => MapCWMgr.Ins.AddLuckyBoxBox());
                break;
            case nameof(TagType.guolan):
                Offer(sprites[PlayerDataMgr.Ins.GetCurChapterID()], TakeBasket);
                break;
        }
        icon.SetNativeSize();
    }

    /// <summary>Grows in over its gift, where it now stands.</summary>
    public void Arrive() => fleeting.Arrive(afresh: true);

    /// <summary>Fades with the gift that has run out, taking the clicks meant for it, and then goes back to the pool.</summary>
    public void Leave() => fleeting.Leave(() => WorldUIMgr.Ins.DesWordUI(this));

    protected internal override void OnClosed()
    {
        base.OnClosed();
        fleeting.Settle();
    }

    private static void TakeBasket()
    {
        MusicMgr.Ins.PlayMusicEff(SoundType.Scene_Fruit);
        MapCWMgr.Ins.AddGuoLan();
    }

    private void Offer(Sprite picture, Action take)
    {
        icon.Sprite = picture;
        getBox.Clicked.Add(take);
    }
}
