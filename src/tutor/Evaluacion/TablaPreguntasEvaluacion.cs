/*
 * Holds the placement test's questions as text that CargaPreguntasEvaluacion.CargarDatos parses
 * anew for each test. Each section becomes one group of questions, and each row becomes one
 * question whose names are looked up in the catalogue. The section headings must match the members
 * of MisionEtapaPreguntas in name and order, or the load throws before any question is built.
 * ATutorEvaluacion then asks the rows from top to bottom and moves to the next section only if
 * enough answers were right, so the layout of the text also decides how the test runs.
 */
namespace Nuvaro.Tutor;

// The placement test's question bank, compiled into the program. Asking order and row order are
// part of what a stored result means: group k is entry k, row i is letter i of its "T"/"F" text.
internal static class TablaPreguntasEvaluacion
{
    /// <summary>
    /// Goes to TablaContenido beside the text and plays no part in finding it. The wording has to
    /// read well after "The", as in the error CargarDatos throws when the groups are out of order.
    /// </summary>
    public const string Nombre = "placement-test question bank";

    /// <summary>
    /// The first six groups have 20 rows and the last two have 10, and the pass mark follows the
    /// row count: 14 right of 20 pass and 13 end the test, while 7 of 10 pass. A demo asks just the
    /// first and last row of a group, so moving those changes the demo, and 2 × 0.7 = 1.4 means
    /// both must be right. The answer and the three distractors must be four different names. The
    /// answer alone picks the dictionary for its row: MAL is looked up as a syllable, so MAR, CAL
    /// and MAN must be syllables too.
    /// </summary>
    public const string Texto = """
        # One table a group, in asking order: group | how names are looked up.
        #   Letra: letters. Silaba: syllables.
        #   PalabraOSilaba: a row is of words when its answer is a word of missions 3 to 6, else of syllables.
        # Row: answer, the answer again (not read), three distractors. Names are exact key names.

        == M1Sonidos | Letra
        Y,Y,GE,L,T
        U,U,Ñ,QU,C
        F,F,Ñ,V,Z
        S,S,T,LL,P
        W,W,B,Ñ,I
        CH,CH,U,CE,O
        I,I,E,S,A
        V,V,W,T,S
        N,N,J,G,O
        M,M,X,V,Ñ
        G,G,LL,M,U
        L,L,C,QU,M
        C,C,R,G,T
        E,E,C,O,A
        J,J,Y,I,P
        Z,Z,Ñ,A,D
        LL,LL,I,G,U
        A,A,R,V,F
        D,D,Z,Ñ,R
        T,T,J,M,GE

        == M2SilabasDirectas | Silaba
        PE,PE,YE,PO,YO
        SI,SI,BI,SO,BO
        DO,DO,CHO,DE,CHE
        MA,MA,JA,MI,JI
        LU,LU,KU,LO,TO
        JI,JI,FI,JE,FE
        NO,NO,KO,NI,KI
        BU,BU,RU,BE,RE
        CI,CI,LI,CE,LE
        RA,RA,RE,CA,CE
        QUE,QUE,XE,QUI,XI
        VU,VU,LU,VO,LO
        CHE,CHE,LLE,CHA,LLA
        ÑI,ÑI,ÑE,LI,LE
        LLA,LLA,TA,LLI,TI
        XE,XE,QUE,XI,QUI
        KI,KI,ÑI,KA,ÑA
        YO,YO,VO,YE,VE
        WU,WU,ZU,WA,ZA
        ZO,ZO,GO,ZU,GU

        == M3Palabras2Silabas | PalabraOSilaba
        CUNA,CUNA,CAMA,CASA,CORO
        NIDO,NIDO,NOCHE,NUDO,NENE
        SILLA,SILLA,SUMA,SAPO,SODA
        LUNA,LUNA,LIMA,LANA,LUPA
        MANO,MANO,MESA,MONO,MAMÁ
        PUMA,PUMA,PERA,PITO,POMO
        ROCA,ROCA,RATA,REMO,RUTA
        FOCO,FOCO,FELIZ,FARO,FILA
        BOCA,BOCA,BAJA,BESO,BEBÉ
        CHAPA,CHAPA,CHOZA,CHILE,CHIVO
        GALLO,GALLO,GUAPA,GORRO,GATO
        PIÑA,PIÑA,ÑANDÚ,UÑA,NIÑO
        LLORA,LLORA,LLENO,LLAMA,LLAVE
        QUESO,QUESO,EQUIS,QUEMA,QUENA
        ZUMO,ZUMO,ZORRA,CAZA,ZUECO
        HUMO,HUMO,HOJA,HILO,HENO
        KILO,KILO,KAYAK,KOALA,KAKI
        YESO,YESO,YEMA,YATE,YOYÓ
        JOYA,JOYA,JEFE,JARRA,JUNIO
        VACA,VACA,VISTA,VELA,VINO

        == M4E1Extensiones | PalabraOSilaba
        TEL,TEL,TER,TAR,COL
        PAN,PAN,PAR,PAZ,PAS
        CANTO,CANTO,CAMPO,CALMA,PONCHE
        VALOR,VALOR,VERSO,VELOZ,VIRGO
        MAR,MAR,MAL,MAN,PAR
        CURVA,CURVA,CAMPO,MARCA,CALMA
        VER,VER,VIR,VEN,DIR
        MISMO,MISMO,MARCA,PENAS,MALOS
        JUNTO,JUNTO,JUNIO,PONCHE,JOVEN
        SOL,SOL,COL,SAL,SON
        VERSO,VERSO,VIRGO,VELOZ,CURVA
        LUZ,LUZ,LOZ,DIZ,LAS
        CALMA,CALMA,CANTO,CAMPO,CULPA
        MAL,MAL,MAR,CAL,MAN
        MARCA,MARCA,MISMO,MALOS,PENAS
        BOS,BOS,BOM,LOS,BON
        MALOS,MALOS,MARCA,PENAS,MISMO
        NAS,NAS,NAR,MAN,BOS
        PONCHE,PONCHE,JOVEN,POMO,CANTO
        CON,CON,COL,CAN,PON

        == M4E2Inversas | PalabraOSilaba
        AM,AM,OM,MA,EM
        EN,EN,NE,ES,ER
        UR,UR,CUR,OR,RU
        ON,ON,AN,NO,UN
        ES,ES,DES,SE,AS
        AMBOS,AMBOS,IMPAR,ANCHA,ARCO
        OLMO,OLMO,ALMA,URNA,ILMO
        ANCHA,ANCHA,ARCO,ALMA,ASNO
        UNTA,UNTA,INCA,USGO,ULPO
        ORCA,ORCA,ARCO,URNA,OMNI
        IS,IS,OS,SI,ES
        AL,AL,CAL,LA,EL
        OR,OR,IR,RO,AR
        IM,IM,EM,MI,AM
        IR,IR,RE,ER,RI
        INCA,INCA,ANCHA,ISLA,ILMO
        ASNO,ASNO,ILMO,ALMA,ANCHA
        ONZA,ONZA,OSCO,OLMO,ORCA
        URNA,URNA,ULPO,USGO,UMJÚ
        ELFO,ELFO,ERGO,EMBAL,ESTE

        == M4E3ConInicio | PalabraOSilaba
        ESA,ESA,ERA,ENE,ELLO
        USO,USO,UNO,UNA,USA
        IRA,IRA,IBA,ICA,IRÉ
        ARO,ARO,AMA,AMO,ASÍ
        ENE,ENE,ELLA,ELLO,ESO
        AMO,AMO,ASÍ,AMA,AQUÍ
        ESO,ESO,ESA,ERA,ELLO
        ALA,ALA,AQUÍ,AMO,ASÍ
        UNO,UNO,USO,UNA,UVA
        OLA,OLA,OLLA,OSO,OTO
        AMA,AMA,ARA,AQUÍ,ALA
        ORO,ORO,OLLA,OSO,OTO
        ERA,ERA,ENE,ELLA,ESA
        ASÍ,ASÍ,ARA,AMO,ALA
        IBA,IBA,IRÉ,ICA,IRA
        UNA,UNA,UVA,USA,UMA
        AQUÍ,AQUÍ,ASÍ,ARO,ALA
        ELLA,ELLA,ERA,ESO,ENE
        UVA,UVA,USO,UNA,USA
        OLLA,OLLA,OLA,ORO,OTO

        == M5Palabras3Silabas | PalabraOSilaba
        CABALLO,CABALLO,CUCHILLO,LLUVIOSO,LLAVERO
        QUEMADO,QUEMADO,ESQUINA,CEBOLLA,VOLCANES
        NEVADO,NEVADO,NIÑERA,NÚMERO,NARANJA
        CEPILLO,CEPILLO,CINEMA,CEBOLLA,CÍRCULO
        JIRAFA,JIRAFA,JOROBA,JUGADOR,JEFAZO
        MALETA,MALETA,MELLIZO,MULETA,MOLINO
        SALERO,SALERO,SILBATO,SUDOSO,SONRISA
        BUTACA,BUTACA,BABERO,BIGOTE,BORRADOR
        NIÑERA,NIÑERA,NÚMERO,NOVELA,NARANJA
        DIBUJO,DIBUJO,DURAZNO,DEDALES,DÁTILES

        == M6Trabadas | PalabraOSilaba
        T_RE,T_RE,T_RI,T_RU,T_RO
        GLA,GLA,GLO,GLE,GLI
        P_RI,P_RI,P_RO,P_RE,P_RU
        F_RU,F_RU,F_RA,F_RO,F_RI
        C_RO,C_RO,C_RA,C_RU,C_RI
        BLUSA,BLUSA,BLOQUE,CABLE,HABLA
        CABRA,CABRA,HOMBRE,BRUJA,ABRIGO
        CLAVO,CLAVO,MONOCICLO,CLÍNICA,CHICLE
        FRUTA,FRUTA,FRESA,SUFRO,FRIJOL
        PLUMA,PLUMA,PLANETA,SOPLETE,EXPLICA
        """;
}
