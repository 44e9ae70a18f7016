/// <summary>The lit land behind the learned part of the road. It lies in the list's content, and so scrolls with it.</summary>
public sealed class UITalentBackBound : Component
{
    private const float SlideSeconds = 0.4f;

    /// <param name="depth">From the top of the content down to the band's edge.</param>
    public void SetPosAndSize(float depth)
    {
        Transform.KillTweens();
        Transform.Height = Node.Parent!.Transform.Height;
        Transform.AnchoredPosition = new(0, -depth);
    }

    public void OnResLevelUp(float depth, Action arrived)
    {
        Transform.KillTweens();
        Transform.TweenAnchoredPosition(new(0, -depth), SlideSeconds).Eased(Ease.Linear).OnComplete(arrived);
    }
}
