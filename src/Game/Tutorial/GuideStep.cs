namespace Beaconshore.Tutorial;

/// <summary>The tutorial's steps. The values are saved, and are the tutorial table's row ids.</summary>
public enum GuideStep
{
    GuideNull = 0,

    // The forced chain of the first chapter. Every chapter's chain ends by storing guideOver.
    FirstSigninGame = 1,
    Build_lieren = 2,
    Build_ShiTang = 3,
    Build_House = 4,
    Build_House2 = 5,
    Guide_Task = 6,
    guideOver = 7,

    // The forced chain of the later chapters.
    FirstSigninGame_2 = 11,
    add_Fire = 12,
    add_ManToStove = 13,
    guideOver_2 = 14,

    // Steps that an event triggers, once for all chapters.
    ChapterMap = 100,
    tower_add = 101,
    Guide_treasureBox = 102,
    rallyPos = 103,
    guide_hole = 104,
    Build_Mushroom = 1011,
    Build_Tower = 1012,
    Build_Hospital = 1014,
    Build_NongTian = 1020,
}
