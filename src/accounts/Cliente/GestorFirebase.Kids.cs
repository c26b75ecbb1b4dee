using System.Globalization;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Accounts.Cliente;

public sealed partial class GestorFirebase
{
    /// <summary>The most children a family account keeps.</summary>
    public const int LimiteDeHijos = 3;

    /// <summary>
    /// Adds a child to the signed-in family; the new child does not become the current one. One
    /// transaction reads the family's list and writes the child's document with her summary and
    /// the log line, so that a child added on another computer keeps her id and joins the list
    /// here, a family that has its three children there gets no fourth, and a child's document that
    /// exists is never written over: when another computer takes the id first, the server refuses
    /// the commit and the next free id is tried, a bounded number of times.
    /// </summary>
    public async Task<bool> CrearNuevoKid(string nickname, int birthYear, int birthMonth)
    {
        if (ParentActual is not { UserUID: { } uid } padre)
            return false;
        var items = padre.KidItems ??= [];
        var linea = "Creado nuevo Kid: " + nickname;
        // Taken here, on this thread: the transaction's function runs off it, and again on each try.
        var claves = ClavesLog(TiempoServidorActual);
        var idsAqui = items.Keys.ToList();
        var resumen = new KidItem(kidAvatarInicial, nickname);
        Dictionary<string, KidItem>? hijos = null;
        Dictionary<string, string>? logs = null;
        var completa = false;
        string? id;
        try
        {
            id = await backend.RunTransactionAsync(async t =>
            {
                var leido = await t.GetAsync(RutaPadre(uid)).ConfigureAwait(false);
                var guardados = KidItemsGuardados(leido);
                (hijos, logs, completa) = (await ConDocumento(t, uid, guardados).ConfigureAwait(false), LogsGuardados(leido), false);
                if (NuevoKidId(idsAqui.Union(guardados.Keys)) is not { } numero)
                    return null;
                if (hijos.Count >= LimiteDeHijos)
                {
                    completa = true;
                    return null;
                }

                // A document whose summary an earlier version dropped from the list is still a child's.
                while ((await t.GetAsync(RutaKid(uid, numero.ToString(CultureInfo.InvariantCulture))).ConfigureAwait(false)).Exists)
                    numero++;
                var nuevo = numero.ToString(CultureInfo.InvariantCulture);
                var clave = ClaveLibre(logs, claves);
                logs[clave] = linea;
                t.Set(RutaKid(uid, nuevo), DocumentRecords.Write(new Kid(nuevo, uid, nickname, birthYear, birthMonth), DocumentosNube.Mapeo));
                t.Update(RutaPadre(uid), Campos((CampoKidItem(nuevo), resumen), (CampoLog(clave), linea)));
                return nuevo;
            }).ConfigureAwait(true);
        }
        catch (Exception error)
        {
            Warning("Error al tratar de guardar datos del padre... CrearNuevoKid " + error.Message);
            return false;
        }

        foreach (var (guardado, item) in hijos ?? [])
            items[guardado] = item;
        if (completa)
        {
            Warning("La familia ya tiene " + LimiteDeHijos + " hijos; no se crea el kid " + nickname);
            return false;
        }

        if (id is null)
        {
            Warning("El padre tiene un KidId que no es un número; no se crea el kid");
            return false;
        }

        items[id] = resumen;
        padre.LastLogs = logs;
        return true;
    }

    /// <summary>Changes a child's name (an empty name keeps it) and birth date; the current child's record follows.</summary>
    public async Task<bool> ActualizarDatosKid(string kidId, string nombreKid, int year, int month)
    {
        if (ParentActual is not { UserUID: { } uid, KidItems: { } items } || !items.TryGetValue(kidId, out var item))
        {
            Warning("No existe el KidId en el parent: " + kidId);
            return false;
        }

        var cambios = new DocumentData();
        if (!string.IsNullOrEmpty(nombreKid))
        {
            item.Nickname = nombreKid;
            if (!await Intentar(() => backend.UpdateAsync(RutaPadre(uid), Campos((CampoKidItem(kidId, nameof(KidItem.Nickname)), nombreKid))), "Error al tratar de guardar datos del padre... ActualizarDatosKid").ConfigureAwait(true))
                return false;
            cambios["Nickname"] = nombreKid;
        }

        cambios["BirthYear"] = (long)year;
        cambios["BirthMonth"] = (long)month;
        if (!await Intentar(() => backend.UpdateAsync(RutaKid(uid, kidId), cambios), "Error al tratar de guardar datos del kid... ActualizarDatosKid").ConfigureAwait(true))
            return false;
        if (KidActual is { } actual && actual.KidID == kidId)
        {
            actual.Nickname = string.IsNullOrEmpty(nombreKid) ? actual.Nickname : nombreKid;
            (actual.BirthYear, actual.BirthMonth) = (year, month);
        }

        return true;
    }

    /// <summary>
    /// Changes the parent's name (null keeps it). The children's list is left as stored: written
    /// from this computer, it would drop a child added on another.
    /// </summary>
    public async Task<bool> ActualizarDatosPadre(string? nombrePadre)
    {
        if (ParentActual is not { UserUID: { } uid } padre)
            return false;
        var cambios = new DocumentData();
        if (nombrePadre is not null)
        {
            cambios["ParentName"] = nombrePadre;
            padre.ParentName = nombrePadre;
        }

        Log("ActualizarDatosPadre");
        return await Intentar(() => backend.UpdateAsync(RutaPadre(uid), cambios), "No se pudo actualizar el padre:").ConfigureAwait(true);
    }

    /// <summary>The next child id: one past the greatest, "1" for a family with none; null for an id that is not a number.</summary>
    static int? NuevoKidId(IEnumerable<string> ids)
    {
        var numeros = ids.Select(NumeroDeKid).ToList();
        return numeros.Contains(null) ? null : numeros.DefaultIfEmpty(0).Max() + 1;
    }

    /// <summary>A child id's number; null for an id that is not a decimal number.</summary>
    static int? NumeroDeKid(string id) => int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;

    /// <summary>
    /// The stored summaries whose child's document exists: a summary that an earlier version stored
    /// without its document (cut off between the two writes) names no child, and takes no place.
    /// </summary>
    static async Task<Dictionary<string, KidItem>> ConDocumento(ITransaction t, string uid, Dictionary<string, KidItem> guardados)
    {
        var hijos = new Dictionary<string, KidItem>();
        foreach (var (id, item) in guardados)
        {
            if (NumeroDeKid(id) is not null && (await t.GetAsync(RutaKid(uid, id)).ConfigureAwait(false)).Exists)
                hijos[id] = item;
        }

        return hijos;
    }

    /// <summary>The stored summaries, which win over the ones in memory; those stay for the ids they hold.</summary>
    static Dictionary<string, KidItem> KidItemsGuardados(DocumentSnapshot padre) =>
        padre.Data is { } datos && DocumentRecords.Read<Parent>(datos, DocumentosNube.Mapeo).KidItems is { } guardados ? guardados : [];

    /// <summary>The field path of one child's summary, or of one of its fields, in the parent's document.</summary>
    static string CampoKidItem(string kidId, string? campo = null) => "KidItems." + kidId + (campo is null ? "" : "." + campo);
}
