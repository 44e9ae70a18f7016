namespace Framework;

/// <summary>The kind of a window, which picks its layer and the rules by which it opens and closes.</summary>
public enum UIBaseType
{
    Normal,
    Fixed,

    /// <summary>Lies over a backdrop. Pop-ups stack, or queue when they are first-view.</summary>
    PopUp,

    /// <summary>Has no layer of its own.</summary>
    NonFixed,

    /// <summary>Cannot be closed.</summary>
    Menu,

    /// <summary>One at a time. Like the next two kinds, it is hidden at once and has no closed step.</summary>
    Page,
    Tutorial,
    NetWork,
    Game,
    Effect,
    InDungeonBelowPop,
}
