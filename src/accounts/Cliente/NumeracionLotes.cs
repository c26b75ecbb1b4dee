using System.Globalization;
using System.Net.NetworkInformation;
using System.Security.Cryptography;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;

namespace Nuvaro.Accounts.Cliente;

/// <summary>
/// This computer's numbering of the batches it makes: a short id of its own, made once and kept in
/// the profile, and a number that only grows, kept there before it is handed out. A batch id is the
/// two joined by a dash ("3f9a0c1b2d4e5f67-12"), so the document can keep, for each computer, the
/// number of the latest batch it took from it, and skip any batch sent again with a number not above
/// it however many saves came between.
/// </summary>
public static class NumeracionLotes
{
    public const string Nombre = "numeracion-lotes.json";

    /// <summary>The file that holds the numbering in <paramref name="perfil"/>.</summary>
    public static string Archivo(string perfil) => Path.Combine(perfil, Nombre);

    /// <summary>
    /// The next batch id of this computer. When the numbering cannot be kept on disk, or another
    /// program on the profile is taking one at the same moment, a random id of the earlier form, which
    /// the document then judges by its window of latest ids alone; a file that does not read is set
    /// aside, and this computer numbers on under a new id.
    /// </summary>
    /// <remarks>
    /// The file names the computer, by its name and its network cards, and the profile folder its id
    /// was made for. A file found on another, as when a school images its computers after a child
    /// played (renamed or not: the cards differ) or restores a backup elsewhere, is a copy: the
    /// original numbers on under the same id, so the copy takes one of its own. A profile that moves
    /// between computers in turn keeps the id each one made, so it uses one id a computer however
    /// often it moves. A file of an earlier version names no cards: it may be a copy like any other,
    /// so this computer numbers on under a new id.
    /// </remarks>
    /// <param name="aviso">Told what went wrong, for the log.</param>
    /// <param name="maquina">This computer's name; by default the system's.</param>
    /// <param name="marcas">What tells this computer from another of its name; by default <see cref="MarcasDeEsteEquipo"/>.</param>
    public static string NuevoId(string perfil, Action<string> aviso, string? maquina = null, IReadOnlyList<string>? marcas = null) =>
        Llevar(perfil, aviso, maquina, marcas, actual => actual.Numero + 1) is { } usada ? Id(usada.Equipo, usada.Numero) : GuardadoPendiente.NuevoId();

    /// <summary>
    /// Takes this computer's number up to the one a document last took from it, by computer id
    /// (<paramref name="tomados"/>), when the file holds a lower one: a profile put back from an older
    /// copy would otherwise hand out numbers the document judges stored already. A number past those
    /// an id can carry is left out. Gives the computer id whose numbering so went back; null when none did.
    /// </summary>
    public static string? NoMenosQue(string perfil, IReadOnlyDictionary<string, long> tomados, Action<string> aviso, string? maquina = null, IReadOnlyList<string>? marcas = null)
    {
        string? volvio = null;
        Llevar(perfil, aviso, maquina, marcas, actual =>
        {
            var tomado = tomados.GetValueOrDefault(actual.Equipo);
            if (tomado <= actual.Numero || !SigueConId(actual.Equipo, tomado))
                return actual.Numero;
            volvio = actual.Equipo;
            return tomado;
        });
        return volvio;
    }

    /// <summary>
    /// Sets this computer's number to what <paramref name="numero"/> makes of it and keeps it in the
    /// file; null when the numbering cannot be kept now, which <paramref name="aviso"/> is told.
    /// </summary>
    static Guardada? Llevar(string perfil, Action<string> aviso, string? maquina, IReadOnlyList<string>? marcas, Func<Guardada, long> numero)
    {
        var archivo = Archivo(perfil);
        try
        {
            // Two programs on one profile take turns: each reads the file only as the other left it.
            Directory.CreateDirectory(perfil);
            using var turno = new FileStream(Path.Combine(perfil, NombreTurno), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            var aqui = new Lugar(maquina ?? NombreDeEsteEquipo(), Path.TrimEndingDirectorySeparator(Path.GetFullPath(perfil)), marcas ?? MarcasDeEsteEquipo());
            var guardada = ArchivoPerfil.Leer(archivo, Desde, out var danado);
            if (danado is not null)
                aviso("La numeración de los lotes no se pudo leer; se guardó aparte en " + danado + " y este equipo sigue con otro id");
            var (actual, otras, nueva) = Aqui(guardada, aqui, aviso);
            var siguiente = numero(actual);
            if (siguiente == actual.Numero && !nueva)
                return actual;
            actual = actual with { Numero = siguiente };
            var datos = actual.Datos();
            if (otras.Count > 0)
                datos["Otros"] = otras.Select(o => (object?)o.Datos()).ToList();
            ArchivoPerfil.Escribir(archivo, datos);
            return actual;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            aviso("No se pudo llevar la numeración de los lotes en el equipo: " + error.Message);
            return null;
        }
    }

    // Held by the program that reads and writes the numbering, for as long as it does.
    const string NombreTurno = "numeracion-lotes.turno";

    /// <summary>
    /// The numbering of <paramref name="aqui"/> and the others the file keeps, the one last used
    /// first; at most as many in all as the document keeps computers. <c>Nueva</c>: the file held none for it.
    /// </summary>
    static (Guardada Actual, List<Guardada> Otras, bool Nueva) Aqui(Archivada? archivada, Lugar aqui, Action<string> aviso)
    {
        if (archivada is null)
            return (new Guardada(NuevoEquipo(), 0, aqui), [], true);
        var todas = new List<Guardada> { archivada.Actual };
        todas.AddRange(archivada.Otras);
        // A numbering that names no marks (a file of an earlier version) may have been imaged onto
        // every computer of a class: none can tell it is the one it was made on, so none takes it.
        var propia = todas.FindIndex(g => aqui.Es(g.Lugar));
        Guardada actual;
        if (propia >= 0)
        {
            actual = todas[propia] with { Lugar = aqui };
            todas.RemoveAt(propia);
        }
        else
        {
            actual = new Guardada(NuevoEquipo(), 0, aqui);
            aviso("La numeración de los lotes se hizo en " + (archivada.Actual.Lugar?.ToString() ?? "una versión anterior, sin nombrar el equipo") + "; en " + aqui + " se sigue con el id " + actual.Equipo);
        }

        return (actual, todas.Take(AccessRules.ComputersKept - 1).ToList(), propia < 0);
    }

    static string NombreDeEsteEquipo()
    {
        try
        {
            return Environment.MachineName;
        }
        catch (InvalidOperationException)
        {
            return "";
        }
    }

    /// <summary>
    /// What tells this computer from another of the same name, as when a school images its computers
    /// without renaming them: a short digest of each network card's own address, as the card's maker
    /// gave it. Addresses made up by the system (a virtual network, a randomised wireless one) change
    /// and are left out. Empty when there is none to read. Read once a run: saves are made on the
    /// game's main thread.
    /// </summary>
    public static IReadOnlyList<string> MarcasDeEsteEquipo() => marcasDeEsteEquipo.Value;

    static readonly Lazy<IReadOnlyList<string>> marcasDeEsteEquipo = new(LeerMarcas);

    static List<string> LeerMarcas()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces()
                .Where(i => i.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel))
                .Select(i => i.GetPhysicalAddress().GetAddressBytes())
                .Where(b => b.Length == 6 && (b[0] & 0x02) == 0 && b.Any(x => x != 0))
                .Select(b => Convert.ToHexStringLower(SHA256.HashData(b))[..16])
                .Distinct(StringComparer.Ordinal)
                .Order(StringComparer.Ordinal)
                .ToList();
        }
        catch (Exception error) when (error is NetworkInformationException or PlatformNotSupportedException or InvalidOperationException)
        {
            return [];
        }
    }

    /// <summary>The computer and the number a batch id of this form carries; null for an id of the earlier, random form.</summary>
    public static (string Equipo, long Numero)? Leer(string id)
    {
        var guion = id.IndexOf('-', StringComparison.Ordinal);
        if (guion < 1 || guion > 32 || guion != id.LastIndexOf('-') || !id[..guion].All(char.IsAsciiLetterOrDigit))
            return null;
        var cifras = id[(guion + 1)..];
        return cifras.Length is > 0 and <= 18 && cifras.All(char.IsAsciiDigit) && long.Parse(cifras, CultureInfo.InvariantCulture) is > 0 and var numero
            ? (id[..guion], numero)
            : null;
    }

    // Whether the number after numero still makes an id of this form for equipo.
    static bool SigueConId(string equipo, long numero) => Leer(Id(equipo, numero + 1)) is not null;

    static string Id(string equipo, long numero) => equipo + "-" + numero.ToString(CultureInfo.InvariantCulture);

    static string NuevoEquipo() => Guid.NewGuid().ToString("N")[..16];

    /// <summary>
    /// The computer and the profile folder a numbering was made for, and the computer's
    /// <see cref="MarcasDeEsteEquipo">marks</see>; null marks in a file written before they were kept.
    /// </summary>
    sealed record Lugar(string Maquina, string Carpeta, IReadOnlyList<string>? Marcas)
    {
        static readonly StringComparer Carpetas = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal;

        /// <summary>
        /// The same computer and folder: the same name, the same folder and a network card in common
        /// (a card added or taken out since leaves the others), or no card on either. Marks not kept
        /// (a file written before they were) tell nothing, so the numbering is not taken for this one's.
        /// </summary>
        public bool Es(Lugar? otro) =>
            otro is { Marcas: { } suyas } && string.Equals(Maquina, otro.Maquina, StringComparison.OrdinalIgnoreCase) && Carpetas.Equals(Carpeta, otro.Carpeta)
            && (Marcas is null or [] ? suyas.Count == 0 : Marcas.Intersect(suyas, StringComparer.Ordinal).Any());

        public override string ToString() => Maquina + " (" + Carpeta + ")";
    }

    /// <summary>One computer id and its last number; the place is null in a file of the version before.</summary>
    sealed record Guardada(string Equipo, long Numero, Lugar? Lugar)
    {
        // "Equipo" and "Numero" stay where the version before reads them.
        public DocumentData Datos() => new()
        {
            ["Equipo"] = Equipo,
            ["Numero"] = Numero,
            ["Maquina"] = Lugar?.Maquina,
            ["Carpeta"] = Lugar?.Carpeta,
            ["Marcas"] = Lugar?.Marcas?.Select(m => (object?)m).ToList(),
        };
    }

    sealed record Archivada(Guardada Actual, List<Guardada> Otras);

    static Archivada Desde(DocumentData datos) =>
        new(Numeracion(datos) ?? throw new InvalidDataException("the batch numbering holds no computer id and number"),
            datos.GetValueOrDefault("Otros") is List<object?> otros ? otros.OfType<DocumentData>().Select(Numeracion).OfType<Guardada>().Where(g => g.Lugar is not null).ToList() : []);

    static Guardada? Numeracion(DocumentData datos) =>
        datos.GetValueOrDefault("Equipo") is string equipo && datos.GetValueOrDefault("Numero") is long numero and >= 0 && SigueConId(equipo, numero)
            ? new Guardada(equipo, numero, datos.GetValueOrDefault("Maquina") is string maquina && datos.GetValueOrDefault("Carpeta") is string carpeta
                ? new Lugar(maquina, carpeta, datos.GetValueOrDefault("Marcas") is List<object?> marcas ? marcas.OfType<string>().ToList() : null)
                : null)
            : null;
}
