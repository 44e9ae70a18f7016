/// <summary>Moves skills between the places of the hall, and saves the arrangement when the player leaves.</summary>
public sealed partial class SkillHallController : BaseController<SkillHallController>
{
    public UISkillHallModel HallModel = null!;

    public void Init() => HallModel = new();
}
