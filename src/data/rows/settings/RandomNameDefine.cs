namespace VeldrinConfig;

/// <summary>One pair of name parts for random names.</summary>
public sealed class RandomNameDefine
{
    [Column(0)]
    public string FirstName = "";

    [Column(1)]
    public string LastName = "";
}
