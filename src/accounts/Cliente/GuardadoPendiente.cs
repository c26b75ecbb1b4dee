using System.Globalization;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Accounts.Cliente;

/// <summary>
/// What an account has not yet stored on the back end: its newest learner record, the teacher's
/// assignment and test request it answered, and the classroom additions (use time by day, test
/// results) in batches, each with an id made here. It lives as one file per account in the
/// profile, written whole and atomically before anything is sent, so a lost connection, a failed
/// save or a closed game loses nothing; it goes when everything in it has been stored.
/// </summary>
public sealed class GuardadoPendiente
{
    public const string Carpeta = "guardado-pendiente";

    /// <summary>The account's document: "Students"/uid or "Parents"/uid/"Kids"/id.</summary>
    public required string Cuenta { get; init; }

    /// <summary>The learner record as a document map; the newest one always replaces it.</summary>
    public DocumentData? Alumno { get; set; }

    /// <summary>The teacher's assignment (mission, stage) that this learner record took on, to be cleared once stored.</summary>
    public (long Mision, long Etapa)? Asignacion { get; set; }

    /// <summary>
    /// The latest save id the student's document showed when this learner record was last in step
    /// with it: another id there, not one of <see cref="Lotes"/>, means another computer saved since.
    /// </summary>
    public string? Base { get; set; }

    /// <summary>
    /// The learner's seconds not yet moved (<c>LastDayTimeUse</c>) as the document held them at
    /// <see cref="Base"/>; null in a file from an earlier version, read as 0.
    /// </summary>
    public double? TiempoBase { get; set; }

    /// <summary>
    /// A student's generation and classroom path as her document showed them, for a start without
    /// the server when the copy of her document is lost; null for a child, or in a file from an
    /// earlier version.
    /// </summary>
    public bool? NuvaroV2 { get; set; }

    public string? ClassroomPath { get; set; }

    /// <summary>A child's avatar chosen here that the family's list could not take: it is written there once her learner record is stored.</summary>
    public bool AvatarPorEnviar { get; set; }

    /// <summary>The classroom additions, oldest first.</summary>
    public List<Lote> Lotes { get; } = [];

    /// <summary>One batch of classroom additions; a batch already stored is known by its id and never added twice.</summary>
    public sealed class Lote
    {
        public required string Id { get; init; }

        /// <summary>Seconds of use by the device's local day, "yyyyMMdd".</summary>
        public Dictionary<string, double> Dias { get; } = [];

        /// <summary>Placement-test results as stored, their evaluation time left to the server.</summary>
        public List<DocumentData> Evaluaciones { get; } = [];

        /// <summary>The test request answered by <see cref="Evaluaciones"/>: cleared with them unless the teacher asked again meanwhile.</summary>
        public Timestamp? Pedido { get; set; }

        /// <summary>
        /// The seconds not yet moved of the learner record that the last send to take this batch as its
        /// last one took along: once the batch is found stored, the stored record counted them. Null
        /// when no send took it so, or in a file from an earlier version.
        /// </summary>
        public double? Segundos { get; set; }

        /// <summary>The same batch under another id.</summary>
        public Lote ConId(string id)
        {
            var copia = new Lote { Id = id, Pedido = Pedido, Segundos = Segundos };
            foreach (var (dia, segundos) in Dias)
                copia.Dias[dia] = segundos;
            copia.Evaluaciones.AddRange(Evaluaciones);
            return copia;
        }
    }

    /// <summary>A random batch id, the form earlier versions made and the one used when this computer's numbering cannot be kept: letters, digits and dashes, under 64 characters.</summary>
    public static string NuevoId() => Guid.NewGuid().ToString("D");

    /// <summary>The file that holds an account's pending save in <paramref name="perfil"/>.</summary>
    public static string Archivo(string perfil, string cuenta) => ArchivoPerfil.Archivo(perfil, Carpeta, cuenta);

    /// <summary>
    /// The pending save kept for an account, or null when there is none. A file that does not read
    /// is set aside under a name that says so, never dropped: <paramref name="danado"/> then names it.
    /// </summary>
    public static GuardadoPendiente? Leer(string perfil, string cuenta, out string? danado) =>
        ArchivoPerfil.Leer(Archivo(perfil, cuenta), datos => Desde(datos, cuenta), out danado);

    /// <summary>Writes the whole pending save: a new file beside the old one, then put in its place.</summary>
    public void Escribir(string perfil) => ArchivoPerfil.Escribir(Archivo(perfil, Cuenta), Datos());

    /// <summary>
    /// Takes batches the server refuses out of the pending save into a file of their own beside it,
    /// with the refusal, kept and never sent again by itself; returns that file's name. The batches
    /// leave this save only once that file is written; the caller then writes this save again.
    /// </summary>
    public string Apartar(string perfil, List<Lote> rechazados, string motivo)
    {
        var aparte = new GuardadoPendiente { Cuenta = Cuenta, Base = Base };
        aparte.Lotes.AddRange(rechazados);
        var datos = aparte.Datos();
        datos["Motivo"] = motivo;
        var archivo = Path.ChangeExtension(Archivo(perfil, Cuenta), ".rechazado-" + DateTime.UtcNow.ToString("yyyyMMddHHmmssfff", CultureInfo.InvariantCulture) + ".json");
        ArchivoPerfil.Escribir(archivo, datos);
        Lotes.RemoveAll(rechazados.Contains);
        return archivo;
    }

    /// <summary>Removes the account's pending save once everything in it is stored.</summary>
    public static void Borrar(string perfil, string cuenta) => File.Delete(Archivo(perfil, cuenta));

    DocumentData Datos()
    {
        var datos = new DocumentData { ["Cuenta"] = Cuenta, ["Alumno"] = Alumno, ["Base"] = Base, ["TiempoBase"] = TiempoBase, ["NuvaroV2"] = NuvaroV2, ["ClassroomPath"] = ClassroomPath };
        if (Asignacion is var (mision, etapa))
            datos["Asignacion"] = new DocumentData { ["Mision"] = mision, ["Etapa"] = etapa };
        if (AvatarPorEnviar)
            datos["AvatarPorEnviar"] = true;
        datos["Lotes"] = Lotes.Select(l => (object?)new DocumentData
        {
            ["Id"] = l.Id,
            ["Dias"] = new DocumentData(l.Dias.Select(d => KeyValuePair.Create(d.Key, (object?)d.Value))),
            ["Evaluaciones"] = l.Evaluaciones.Cast<object?>().ToList(),
            ["Pedido"] = l.Pedido,
            ["Segundos"] = l.Segundos,
        }).ToList();
        return datos;
    }

    static GuardadoPendiente Desde(DocumentData datos, string cuenta)
    {
        if (datos.GetValueOrDefault("Cuenta") as string != cuenta)
            throw new InvalidDataException("the pending save belongs to another account");
        var pendiente = new GuardadoPendiente
        {
            Cuenta = cuenta,
            Alumno = datos.GetValueOrDefault("Alumno") as DocumentData,
            Base = datos.GetValueOrDefault("Base") as string,
            TiempoBase = datos.GetValueOrDefault("TiempoBase") is { } tiempo ? Convert.ToDouble(tiempo, CultureInfo.InvariantCulture) : null,
            NuvaroV2 = datos.GetValueOrDefault("NuvaroV2") as bool?,
            ClassroomPath = datos.GetValueOrDefault("ClassroomPath") as string,
            AvatarPorEnviar = datos.GetValueOrDefault("AvatarPorEnviar") is true,
        };
        if (datos.GetValueOrDefault("Asignacion") is DocumentData asignacion)
            pendiente.Asignacion = (Numero(asignacion["Mision"]), Numero(asignacion["Etapa"]));
        foreach (var valor in (List<object?>)datos["Lotes"]!)
        {
            var lote = (DocumentData)valor!;
            var id = (string)lote["Id"]!;
            var nuevo = new Lote
            {
                Id = id,
                Pedido = lote.GetValueOrDefault("Pedido") as Timestamp?,
                Segundos = lote.GetValueOrDefault("Segundos") is { } llevados ? Convert.ToDouble(llevados, CultureInfo.InvariantCulture) : null,
            };
            foreach (var (dia, segundos) in (DocumentData)lote["Dias"]!)
                nuevo.Dias[dia] = Convert.ToDouble(segundos, CultureInfo.InvariantCulture);
            nuevo.Evaluaciones.AddRange(((List<object?>)lote["Evaluaciones"]!).Cast<DocumentData>());
            pendiente.Lotes.Add(nuevo);
        }

        return pendiente;
    }

    /// <summary>A stored whole number, whichever numeric type it was read as; none reads as 0.</summary>
    internal static long Numero(object? valor) => Convert.ToInt64(valor, CultureInfo.InvariantCulture);
}
