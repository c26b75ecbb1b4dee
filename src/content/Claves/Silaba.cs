namespace Nuvaro.Content;

/// <summary>
/// The key of every syllable unit; five members (PER, TRA, BRO, CRI, DRA) have no unit.
/// Values travel between players in unit ids, so the order is fixed: add nothing, move nothing.
/// </summary>
public enum Silaba
{
    // 0
    MA, ME, MI, MO, MU, PA, PE, PI, PO, PU,
    // 10
    SA, SE, SI, SO, SU, LA, LE, LI, LO, LU,
    // 20
    TA, TE, TI, TO, TU, DA, DE, DI, DO, DU,
    // 30
    RA, RE, RI, RO, RU, CA, CE, CI, CO, CU,
    // 40
    NA, NE, NI, NO, NU, FA, FE, FI, FO, FU,
    // 50
    BA, BE, BI, BO, BU, JA, JE, JI, JO, JU,
    // 60
    GA, GE, GI, GO, GU, CHA, CHE, CHI, CHO, CHU,
    // 70
    ÑA, ÑE, ÑI, ÑO, ÑU, VA, VE, VI, VO, VU,
    // 80
    LLA, LLE, LLI, LLO, LLU, QUE, QUI, ZA, ZE, ZI,
    // 90
    ZO, ZU, HA, HE, HI, HO, HU, YA, YE, YI,
    // 100
    YO, YU, XA, XE, XI, XO, XU, KA, KE, KI,
    // 110
    KO, KU, WA, WE, WI, WO, WU, RRA, RRE, RRI,
    // 120
    RRO, RRU, _RA, _RE, _RI, _RO, _RU, GUE, CIN, FUE,
    // 130
    LIZ, BON, NIO, GUA, GEN, PON, NON, ÑAN, VIS, VIA,
    // 140
    ES, QUIS, ZAN, ZUE, YAK, WHI, WHIS, KY, KOA, WIN,
    // 150
    TER, A, E, I, O, U, N, Z, S, K,
    // 160
    R, M, L, C, CAM, LIM, TUM, COM, LOS, LAS,
    // 170
    MIS, GUS, DES, COL, MAL, PIL, CUL, TEL, LOR, MAR,
    // 180
    DIR, CUR, VER, CON, PAN, SIN, JUN, VEN, COZ, PAZ,
    // 190
    DIZ, LUZ, PEZ, BEM, SOL, CIL, VIR, LOZ, PER, NAS,
    // 200
    CAL, BOS, PAR, BAL, OM, AM, IM, UM, EM, OS,
    // 210
    AS, IS, US, OL, AL, IL, UL, EL, OR, AR,
    // 220
    IR, UR, ER, ON, AN, IN, UN, EN, ESA, USO,
    // 230
    I_RA, A_RO, ENE, AMO, ESO, ALA, UNO, OLA, AQUI, OLLA,
    // 240
    USA, E_RA, OSO, OTO, ELLA, UNA, O_RO, ASI, ELLO, UMA,
    // 250
    I_RE, A_RA, UVA, AMA, IBA, ICA, SIL, SON, GAR, NES,
    // 260
    LES, DOR, _RAZ, CIR, _RAN, VOL, VIO, LIN, CAR, CAN,
    // 270
    BLA, BLE, BLI, BLO, BLU, B_RA, B_RE, B_RI, B_RO, B_RU,
    // 280
    CLA, CLE, CLI, CLO, CLU, C_RA, C_RE, C_RI, C_RO, C_RU,
    // 290
    FLA, FLE, FLI, FLO, FLU, F_RA, F_RE, F_RI, F_RO, F_RU,
    // 300
    PLA, PLE, PLI, PLO, PLU, P_RA, P_RE, P_RI, P_RO, P_RU,
    // 310
    GLA, GLE, GLI, GLO, GLU, G_RA, G_RE, G_RI, G_RO, G_RU,
    // 320
    D_RA, D_RE, D_RI, D_RO, D_RU, T_RA, T_RE, T_RI, T_RO, T_RU,
    // 330
    HOM, GUI, GÜE, GÜI, JOL, CIO, SOR, GON, CUA, MAN,
    // 340
    JIL, SAN, GUIN, LEN, GÜEN, PIN, GÜIR, GÜIS, EX, SIA,
    // 350
    GÜIN, GUIAR, JON, CIA, DOC, BOM, TRA, TOR, PIZ, LAR,
    // 360
    BRO, CUE, TIEN, PUE, PUER, RES, TAU, RAN, JUAN, SUE,
    // 370
    LUIS, _RIA, FIA, HON, _RAS, LOM, BIA, ZAR, AC, TUAR,
    // 380
    SAR, BAI, ÑAR, RRER, TAR, LLAR, NAR, MER, MIR, BUS,
    // 390
    CRI, BIR, VAR, RAR, JAR, OB, SER, OIR, LER, PEI,
    // 400
    PEN, PLAN, CHAR, DAR, REIR, SAL, SEN, BAR, GRAN, LIEN,
    // 410
    FER, GOR, TRIS, FUER, GAN, VIE, BLAN, DRA, DON, FEO,
    // 420
    COR, BUE, JUE, VUE, ZUL, CUAN, DUER, QUEL, MUY, PAS,
    // 430
    HIE, HER, SUS, BIEN,
}
