/// <summary>The result of a special chapter, which leads back to the choice of those.</summary>
public abstract class SpecialResultScreen : RewardScreen
{
    protected override void Leave()
    {
        base.Leave();
        UISpecialChapterSelectController.Instance.ShowView();
    }
}

/// <summary>The result of a diamond run.</summary>
public sealed class UIGameOver_Diamond : SpecialResultScreen;

/// <summary>The result of a run for a hero's shards.</summary>
public sealed class UIGameOver_HeroPart : SpecialResultScreen;
