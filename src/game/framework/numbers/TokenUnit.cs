/// <summary>The units of a <see cref="TokenNum"/>, each ten thousand times the one before.</summary>
// csharpier-ignore
public enum TokenUnit
{
    N, W, Y, Z,
    AA, BB, CC, DD, EE, FF, GG, HH, II, JJ, KK, LL, MM, NN, OO, PP, QQ, RR, SS, TT, UU, VV, WW, XX, YY, ZZ,
}
