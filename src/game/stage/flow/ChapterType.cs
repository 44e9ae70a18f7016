/// <summary>The kind of a run. From 0 up, these are also the server's numbers of the special chapters.</summary>
public enum ChapterType
{
    ChapterChallenge = -2,
    Normal = -1,
    Gold = 0,
    Diamond = 1,
    HeroPart = 2,
    SkillStone = 3,
}
