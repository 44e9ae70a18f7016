/// <summary>Folds the bag away to give the hero more room, and unfolds it again.</summary>
public sealed class UIEquipmentLayoutController : Component
{
    private const float Seconds = 0.2f;

    [Authored]
    public Transform upRect = null!,
        downRect = null!,
        upSlotsParent = null!;

    /// <summary>Anchored positions of the two parts.</summary>
    [Authored]
    public Vector2 unfoldUpPos,
        unfoldDownPos,
        foldUpPos,
        foldDownPos;

    /// <summary>Heights of the slots' parent.</summary>
    [Authored]
    public float unfoldUpSize,
        foldUpSize;

    public bool folded { get; private set; }

    /// <summary>Folds at once.</summary>
    public void Init() =>
        (upRect.AnchoredPosition, downRect.AnchoredPosition, upSlotsParent.Height, folded) = (
            foldUpPos,
            foldDownPos,
            foldUpSize,
            true
        );

    public bool ToggleFoldBag()
    {
        Fold(!folded);
        return folded;
    }

    public void FoldBag() => Fold(true);

    public void UnFoldBag() => Fold(false);

    /// <summary>Takes the present height as the folded one.</summary>
    public void SetFoldValue() => foldUpSize = upSlotsParent.Height;

    /// <summary>Takes the present height as the unfolded one.</summary>
    public void SetUnfoldValue() => unfoldUpSize = upSlotsParent.Height;

    private void Fold(bool fold)
    {
        folded = fold;
        upRect.TweenAnchoredPosition(fold ? foldUpPos : unfoldUpPos, Seconds).Eased(Ease.OutCubic);
        downRect.TweenAnchoredPosition(fold ? foldDownPos : unfoldDownPos, Seconds).Eased(Ease.OutCubic);
        upSlotsParent.TweenHeight(fold ? foldUpSize : unfoldUpSize, Seconds).Eased(Ease.OutCubic);
    }
}
