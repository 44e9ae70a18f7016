/*
 * Pairs an integer in column 0 with text in column 1.
 */
namespace VeldrinConfig;

/// <summary>A numbered text.</summary>
public sealed class KeyInt_ValueString
{
    [Column(0)]
    public int Int_Key;

    [Column(1)]
    public string String_Value = "";
}
