/// <summary>The signpost at the lowest talent that a chapter opens.</summary>
public sealed class UITalentBound : Component
{
    [Authored]
    public Label boundsText = null!;

    public void SetTarget(int chapter) => (Node.Active, boundsText.Text) = (true, $"{chapter}");

    public void Clear() => Node.Active = false;
}
