namespace Nuvaro.Content;

/// <summary>
/// The key of every letter unit.
/// Values travel between players in unit ids, so the order is fixed: add nothing, move nothing.
/// </summary>
public enum Letra
{
    // 0
    O, A, I, U, E, M, P, S,
    // 8
    L, T, D, R, C, CE, N, F,
    // 16
    B, J, G, GE, CH, Ñ, V, LL,
    // 24
    QU, Z, H, Y, X, K, W, RR,
    // 32
    _R, GU, GÜ, _Y, BL, BR, CL, CR,
    // 40
    FL, FR, PL, PR, GL, GR, DR, TR,
}
