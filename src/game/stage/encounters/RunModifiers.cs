/// <summary>Changes of the hero's attributes that last for the rest of the run, also after a re-entry.</summary>
public static class RunModifiers
{
    public static void Add(PropertyModifier modifier)
    {
        PlayerChar.Current.AddPropertyModifier(modifier);
        StageController.Current.saveProgressData.totalPropertyModifier.Add(modifier);
    }
}
