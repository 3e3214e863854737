namespace Beaconshore.State;

/// <summary>The way to a chapter's world state and to the role cards that the player owns.</summary>
public static class GMData
{
    private const int MostRatingDeclines = 3;
    private const int MinutesBeforeRating = 20;

    private static CardData? cardData;

    private static PlayerData Save => PlayerDataMgr.Ins.data;

    /// <summary>A chapter's world state, made on first use. -1 is the current chapter.</summary>
    public static AyDataInfo Data(int chapterID = -1) =>
        Save.ayData.GetOrAdd(PlayerDataMgr.Ins.ResolveChapter(chapterID));

    /// <summary>The owned cards by id, in the order of winning.</summary>
    public static OrderedDictionary<int, CardData> GetAllCard() => Save.dicCardItem_ID_LV_Debris ??= [];

    /// <summary>Null when the card is not owned.</summary>
    public static CardData? GetCard(int cardId) => GetAllCard().TryGetValue(cardId, out var card) ? card : null;

    public static CardData? GetCard(CardNpcType card) => GetCard((int)card);

    /// <summary>One copy of a card is won: the first gives the card, each later one a fragment.</summary>
    public static CardData AddCard(int cardId)
    {
        if (GetCard(cardId) is null)
            FirebaseClient.Instance.FireBaseSendEvent("event_hero", "hero_id", $"hero_{cardId}");
        return AddCard(cardId, 1);
    }

    /// <summary>Gives fragments of an owned card. A card not yet owned is given instead, with no fragments.</summary>
    public static CardData AddCard(int cardId, int count)
    {
        if (GetCard(cardId) is { } card)
            card.Debris += count;
        else
        {
            GetAllCard().Add(cardId, card = new CardData(cardId));
            GlobalFunction.g_UIMain?.UpDateIllustratedBtn(open: true);
        }
        GameEventSystem.OnRoleCardDebrisChanange?.Invoke(cardId);
        return card;
    }

    /// <summary>Spends fragments of a card, or answers false when there are too few.</summary>
    public static bool RemoveCard(CardData card, int count)
    {
        if (card.Debris < count)
            return false;
        card.Debris -= count;
        GameEventSystem.OnRoleCardDebrisChanange?.Invoke(card.id);
        return true;
    }

    /// <summary>One shared level-1 record under the given id, valid until the next call.</summary>
    public static CardData GetNweCard(int cardId)
    {
        cardData ??= new CardData(cardId);
        cardData.id = cardId;
        return cardData;
    }

    public static GameLevelData GetGameLevelData() => Data().gameLevelData ??= new GameLevelData();

    /// <summary>The rating prompt may show: after some play, once a day, until accepted or declined four times.</summary>
    public static bool IsMayAssess() =>
        !Save.isAssess
        && Save.notAssessNum <= MostRatingDeclines
        && Save.assessDay != Time.DeviceNow.Day
        && Save.gmTime / 60 >= MinutesBeforeRating;
}
