/*
 * Holds two integers, tied by attribute to columns 0 and 1.
 */
namespace VeldrinConfig;

/// <summary>A numbered number.</summary>
public sealed class KeyInt_ValueInt
{
    [Column(0)]
    public int Int_Key;

    [Column(1)]
    public int Int_Value;
}
