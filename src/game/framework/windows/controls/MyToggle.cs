/// <summary>A toggle that can be paused like a <see cref="MyButton"/>.</summary>
public sealed class MyToggle : Toggle
{
    public void PauseClick() => Interactable = false;

    public void AllowClick() => Interactable = true;
}
