namespace Vornix;

// Time away, and the texts of countdowns.
public sealed partial class CDMgr
{
    private static int SecondsAway => DiffSecondByTwoDateTime(GameTimeStamp, GMData.Data().playerLostFocusTime);

    /// <summary>What is left of so many seconds after the time away.</summary>
    public static float OffTimesCD(float cd) => Math.Max(0, cd - SecondsAway);

    /// <summary>How many whole periods fit into the time away; 0 unless it is longer than one.</summary>
    public static int OffTimesCDNum(float cd) => SecondsAway > cd ? (int)(SecondsAway / cd) : 0;

    public static int DiffSecondByTwoDateTime(DateTime dateTime1, DateTime dateTime2, int MaxSecond = int.MaxValue) =>
        dateTime1.TimeDuration(dateTime2, MaxSecond);

    public static long CoverDateToSecond(TimeSpan timeSpan) => timeSpan.Ticks / TimeSpan.TicksPerSecond;

    public static long CoverDateToSecond(DateTime dateTime) => dateTime.Ticks / TimeSpan.TicksPerSecond;

    public string GetCdText(int CD) => MathToolss.SetTextCD(Math.Max(0, CD));

    /// <summary>A countdown as "mm:ss"; whole hours are dropped.</summary>
    public string OnCdText(string ID, int curChapterID = -1) =>
        MathToolss.SetTextCD(Math.Max(0, GMData.Data(curChapterID).AllCD.GetValueOrDefault(ID)?.m_CD ?? 0));

    /// <summary>A countdown as "hh:mm:ss"; whole days are dropped.</summary>
    public string GetTextHours(string ID) => Math.Max(0, Get_AllCD(ID)).CoverNumberToTimer(withHours: true);
}
