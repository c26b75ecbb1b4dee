/*
 * Keeps the expected text of the stored documents as constants: De picks one by the document's
 * type name, while the loose update values are read straight from Valores. A path goes down a map
 * with "/key" and into a list with "[n]", so "/0/Nickname" is a map key named 0 and "[0]/Nickname"
 * a list's first item. A value with no path leaves its line starting with a space. The closing
 * quotes set how much indentation is cut, and no line break follows the last line, so moving them
 * changes the text.
 */
using Nuvaro.Accounts.Cliente;

namespace Nuvaro.Accounts.Tests.Cliente;

/// <summary>
/// The stored shape of each document the client writes, as the program has always written it:
/// one line per value with its path, its kind and its value. A change here changes what is
/// stored, and stored documents and the school's back office rely on it.
/// </summary>
internal static class FormasDocumento
{
    /// <summary>The update values of the test, one after the other.</summary>
    public const string Valores = """
         null
         Int64 7
         Double 12.5
         Timestamp 3s 4ns
         ServerTime (server time)
         String Host
        /0/AvatarID String 3
        /0/Nickname String Leo
        [0]/Nickname String Ana
        [0]/AvatarId String 2
        [0]/UserUID String uid-ana
        [0]/TypeConnection String Host
        """;

    /// <summary>
    /// Null, empty and absent are three different results here: PremiosComprados is null,
    /// PremiosEspecialesN2 is an empty list and AprendizajeM3v2 has an empty map of units, while
    /// AprendizajeM5v2 has no units line at all. The kind counts as much as the number: NPracticasT
    /// is "Int64 0" but PruebaFinal is "Double 0", so changing a field's numeric type changes this
    /// text even when its value stays whole. LastDayForTimeUse, 1772924400 s, is 2026-03-07 23:00
    /// UTC. LastEvaluationDate shows a marker instead of seconds because the server fills in the
    /// time.
    /// </summary>
    const string StudentForma = """
        /UserUID String uid-ana
        /FullLogs Boolean True
        /Role null
        /StudentId null
        /Email null
        /Name String Ana
        /LastName null
        /DateOfBirth null
        /ParentName null
        /SchoolDistrict null
        /School null
        /StudentGrade String Pre-School
        /Alumno/UserId String uid-ana
        /Alumno/AvatarID String 7
        /Alumno/SexoMasc Boolean True
        /Alumno/PremiosEspeciales[0] String Trofeo1
        /Alumno/PremiosEspecialesN2 []
        /Alumno/PremiosComprados null
        /Alumno/PremiosCompradosN2[0] String Sticker4
        /Alumno/PremiosCompradosN2[1] String Sticker9
        /Alumno/EvaluacionIDs[0] String e1
        /Alumno/LastDayTimeUse Double 42.5
        /Alumno/LastDayForTimeUse Timestamp 1772924400s 0ns
        /Alumno/AprendizajeM1v2/NPracticasT Int64 3
        /Alumno/AprendizajeM1v2/PorcentajeAciertoT Double 0.5
        /Alumno/AprendizajeM1v2/PruebaFinal Double 0
        /Alumno/AprendizajeM1v2/TiempoTotalUso Double 0
        /Alumno/AprendizajeM1v2/UltimaActualizacion String 260309
        /Alumno/AprendizajeM1v2/UnidadesAAprendizaje/A/NEnsenanzas Int64 1
        /Alumno/AprendizajeM1v2/UnidadesAAprendizaje/A/NPracticas Int64 2
        /Alumno/AprendizajeM1v2/UnidadesAAprendizaje/A/PorcentajeAcierto Double 0.5
        /Alumno/AprendizajeM1v2/UnidadesAAprendizaje/A/NivelAprendizaje Double 12.25
        /Alumno/AprendizajeM2v2/NPracticasT Int64 0
        /Alumno/AprendizajeM2v2/PorcentajeAciertoT Double 0
        /Alumno/AprendizajeM2v2/PruebaFinal Double 87.5
        /Alumno/AprendizajeM2v2/TiempoTotalUso Double 0
        /Alumno/AprendizajeM2v2/UltimaActualizacion null
        /Alumno/AprendizajeM2v2/UnidadesAAprendizaje/MA/NEnsenanzas Int64 0
        /Alumno/AprendizajeM2v2/UnidadesAAprendizaje/MA/NPracticas Int64 0
        /Alumno/AprendizajeM2v2/UnidadesAAprendizaje/MA/PorcentajeAcierto Double 0
        /Alumno/AprendizajeM2v2/UnidadesAAprendizaje/MA/NivelAprendizaje Double 20
        /Alumno/AprendizajeM2v2/UnidadesAAprendizaje/PA/NEnsenanzas Int64 0
        /Alumno/AprendizajeM2v2/UnidadesAAprendizaje/PA/NPracticas Int64 1
        /Alumno/AprendizajeM2v2/UnidadesAAprendizaje/PA/PorcentajeAcierto Double 1
        /Alumno/AprendizajeM2v2/UnidadesAAprendizaje/PA/NivelAprendizaje Double 5
        /Alumno/AprendizajeM3v2/NPracticasT Int64 0
        /Alumno/AprendizajeM3v2/PorcentajeAciertoT Double 0
        /Alumno/AprendizajeM3v2/PruebaFinal Double 0
        /Alumno/AprendizajeM3v2/TiempoTotalUso Double 300.75
        /Alumno/AprendizajeM3v2/UltimaActualizacion null
        /Alumno/AprendizajeM3v2/UnidadesAAprendizaje {}
        /Alumno/AprendizajeM4v2/NPracticasT Int64 0
        /Alumno/AprendizajeM4v2/PorcentajeAciertoT Double 0
        /Alumno/AprendizajeM4v2/PruebaFinal Double 0
        /Alumno/AprendizajeM4v2/TiempoTotalUso Double 0
        /Alumno/AprendizajeM4v2/UltimaActualizacion null
        /Alumno/AprendizajeM4v2/UnidadesAAprendizajeXEtapas/Etapa1/L/NEnsenanzas Int64 2
        /Alumno/AprendizajeM4v2/UnidadesAAprendizajeXEtapas/Etapa1/L/NPracticas Int64 0
        /Alumno/AprendizajeM4v2/UnidadesAAprendizajeXEtapas/Etapa1/L/PorcentajeAcierto Double 0
        /Alumno/AprendizajeM4v2/UnidadesAAprendizajeXEtapas/Etapa1/L/NivelAprendizaje Double 20
        /Alumno/AprendizajeM5v2/NPracticasT Int64 9
        /Alumno/AprendizajeM5v2/PorcentajeAciertoT Double 0
        /Alumno/AprendizajeM5v2/PruebaFinal Double 0
        /Alumno/AprendizajeM5v2/TiempoTotalUso Double 0
        /Alumno/AprendizajeM5v2/UltimaActualizacion String 260301
        /Alumno/AprendizajeM6v2/NPracticasT Int64 0
        /Alumno/AprendizajeM6v2/PorcentajeAciertoT Double 0
        /Alumno/AprendizajeM6v2/PruebaFinal Double 0
        /Alumno/AprendizajeM6v2/TiempoTotalUso Double 0
        /Alumno/AprendizajeM6v2/UltimaActualizacion null
        /Alumno/AprendizajeM6v2/UnidadesAAprendizajeTrabadas/BR/NEnsenanzas Int64 0
        /Alumno/AprendizajeM6v2/UnidadesAAprendizajeTrabadas/BR/NPracticas Int64 0
        /Alumno/AprendizajeM6v2/UnidadesAAprendizajeTrabadas/BR/PorcentajeAcierto Double 0
        /Alumno/AprendizajeM6v2/UnidadesAAprendizajeTrabadas/BR/NivelAprendizaje Double 20
        /Alumno/AprendizajeM6v2/UnidadesAAprendizajeEspeciales/GU/NEnsenanzas Int64 1
        /Alumno/AprendizajeM6v2/UnidadesAAprendizajeEspeciales/GU/NPracticas Int64 1
        /Alumno/AprendizajeM6v2/UnidadesAAprendizajeEspeciales/GU/PorcentajeAcierto Double 0
        /Alumno/AprendizajeM6v2/UnidadesAAprendizajeEspeciales/GU/NivelAprendizaje Double 30
        /Alumno/AprendizajeM7v2/NPracticasT Int64 0
        /Alumno/AprendizajeM7v2/PorcentajeAciertoT Double 0
        /Alumno/AprendizajeM7v2/PruebaFinal Double 0
        /Alumno/AprendizajeM7v2/TiempoTotalUso Double 0
        /Alumno/AprendizajeM7v2/UltimaActualizacion null
        /Alumno/AprendizajeM7v2/UnidadesAAprendizajeTipos/Verbo/NEnsenanzas Int64 3
        /Alumno/AprendizajeM7v2/UnidadesAAprendizajeTipos/Verbo/NPracticas Int64 4
        /Alumno/AprendizajeM7v2/UnidadesAAprendizajeTipos/Verbo/PorcentajeAcierto Double 0.75
        /Alumno/AprendizajeM7v2/UnidadesAAprendizajeTipos/Verbo/NivelAprendizaje Double 8
        /Alumno/Monedas Int64 35
        /Alumno/Energia Int64 80
        /Alumno/MisionActual Int64 3
        /Alumno/EtapaActual Int64 2
        /Alumno/JuegoActual Int64 4
        /Alumno/EsPrimeraVezJuego Boolean True
        /Alumno/EsPrimeraVezM1J0 Boolean False
        /Alumno/EsPrimeraVezM2J0 Boolean True
        /IdRoom String sala-1
        /IsDemo Boolean False
        /LastLoginPlatform String Desktop
        /ClassroomPath String Classrooms/c1
        /NuvaroV2 Boolean True
        /StudentHomeCode String H1
        /MisionPredefinida Int64 -1
        /EtapaPredefinida Int64 -1
        /CreationDateExam Timestamp 1700000000s 250ns
        /LastEvaluationDate ServerTime (server time)
        """;

    /// <summary>
    /// KidItems is a map keyed "0" and "1", not a list, hence "/KidItems/0" and not "/KidItems[0]".
    /// The LastLogs keys contain spaces, so a line cannot be cut into path, kind and value at its
    /// first space. Both entries carry the same second, 10:00:00, and a map holds one value per
    /// key: the ending " a1B2c" is what keeps the second from replacing the first. AvatarID stays
    /// text even for -1.
    /// </summary>
    const string ParentForma = """
        /UserUID String uid-papa
        /Role String Parent
        /Email String papa@familia.test
        /ParentName String Papá
        /KidItems/0/AvatarID String 3
        /KidItems/0/Nickname String Leo
        /KidItems/1/AvatarID String -1
        /KidItems/1/Nickname String Eva
        /LastLogs/26-03-09 10:00:00 String Cuenta creada
        /LastLogs/26-03-09 10:00:00 a1B2c String Entro
        /NuvaroV2 Boolean False
        /LastLoginDate ServerTime (server time)
        """;

    /// <summary>
    /// Values that are zero or null are still written: BirthMonth gives "Int64 0", and a missing
    /// Alumno gives one null line instead of the tree a student has. The sample agrees with the
    /// parent's: KidID "1" and Eva match the entry KidItems/1, and ParentUserUID is that parent's
    /// UserUID, so change them together.
    /// </summary>
    const string KidForma = """
        /KidID String 1
        /ParentUserUID String uid-papa
        /Nickname String Eva
        /BirthYear Int64 2021
        /BirthMonth Int64 0
        /Alumno null
        /IndividualTeacherName null
        /IndividualTeacherUserUID null
        """;

    /// <summary>
    /// Each result lists its stages, and the letters hold one answer each: "TF" is a right answer
    /// and then a wrong one, giving NumAciertos 1, and "T" alone gives 1 too. FechaCreacion repeats
    /// the student sample's CreationDateExam, 1700000000 s and 250 ns, as a stored result carries
    /// the date of the request it answers. MonthlyTimeUse is keyed by day with a four-digit year,
    /// 20260309, unlike the six digits of UltimaActualizacion.
    /// </summary>
    const string ClassroomStudentForma = """
        /StudentId null
        /Name String Ana
        /LastName null
        /LastLoginPlatform String Desktop
        /Evaluaciones[0]/FechaCreacion Timestamp 1700000000s 250ns
        /Evaluaciones[0]/FechaEvaluacion Timestamp 1772000000s 5ns
        /Evaluaciones[0]/EvaluacionMisionEtapa[0]/NumAciertos Int64 1
        /Evaluaciones[0]/EvaluacionMisionEtapa[0]/PreguntasAcierto_T_F String TF
        /Evaluaciones[0]/EvaluacionMisionEtapa[1]/NumAciertos Int64 1
        /Evaluaciones[0]/EvaluacionMisionEtapa[1]/PreguntasAcierto_T_F String T
        /Group null
        /Email null
        /MonthlyTimeUse/20260309 Double 120.5
        """;

    /// <summary>
    /// Matches the bare type name exactly, case included: "Kid" gives KidForma, while "kid", a name
    /// with its namespace or null reaches the last arm and throws, so a document without a shape
    /// fails loudly instead of being compared with nothing. Since nameof follows a renamed class,
    /// callers passing a literal name would then stop matching. A new document type needs both its
    /// constant and an arm here.
    /// </summary>
    public static string De(string documento) => documento switch
    {
        nameof(Student) => StudentForma,
        nameof(Parent) => ParentForma,
        nameof(Kid) => KidForma,
        nameof(ClassroomStudent) => ClassroomStudentForma,
        _ => throw new ArgumentOutOfRangeException(nameof(documento), documento, "no stored shape"),
    };
}
