using System.Globalization;
using Nuvaro.Backend.Client;
using Nuvaro.Backend.Documents;

namespace Nuvaro.Accounts.Cliente;

public sealed partial class GestorFirebase
{
    /// <summary>
    /// Adds a child to the signed-in family; the new child does not become the current one. The
    /// family's list is read again first, so that a child added on another computer keeps her id
    /// and joins the list here, and a child's document that exists is never written over.
    /// </summary>
    public async Task<bool> CrearNuevoKid(string nickname, int birthYear, int birthMonth)
    {
        if (ParentActual is not { UserUID: { } uid } padre)
            return false;
        var items = padre.KidItems ??= [];
        string id;
        try
        {
            TomarKidItemsGuardados(items, await backend.GetAsync(RutaPadre(uid)).ConfigureAwait(true));
            if (NuevoKidId(items) is not { } numero)
            {
                Warning("El padre tiene un KidId que no es un número; no se crea el kid");
                return false;
            }

            // A document whose summary an earlier version dropped from the list is still a child's.
            while ((await backend.GetAsync(RutaKid(uid, numero.ToString(CultureInfo.InvariantCulture))).ConfigureAwait(true)).Exists)
                numero++;
            id = numero.ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception error)
        {
            Warning("Error al tratar de leer los kids del padre... CrearNuevoKid " + error.Message);
            return false;
        }

        var kid = new Kid(id, uid, nickname, birthYear, birthMonth);
        items[id] = new KidItem(kidAvatarInicial, nickname);
        var logs = padre.LastLogs ??= [];
        AgregarLinea(logs, TiempoServidorActual, "Creado nuevo Kid: " + nickname);
        try
        {
            await backend.UpdateAsync(RutaPadre(uid), Campos((CampoKidItem(id), items[id]), ("LastLogs", logs))).ConfigureAwait(true);
        }
        catch (Exception error)
        {
            items.Remove(id);
            Warning("Error al tratar de guardar datos del padre... CrearNuevoKid " + error.Message);
            return false;
        }

        try
        {
            await backend.SetAsync(RutaKid(uid, id), DocumentRecords.Write(kid, DocumentosNube.Mapeo)).ConfigureAwait(true);
            return true;
        }
        catch (Exception error)
        {
            Warning("Error al tratar de guardar datos de KID ... CrearNuevoKid, restaurando KidItems de Parent " + error.Message);
            items.Remove(id);
            await Intentar(() => backend.UpdateAsync(RutaPadre(uid), Campos(("KidItems", items))), "No se pudo restaurar KidItems").ConfigureAwait(true);
            return false;
        }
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
    static int? NuevoKidId(Dictionary<string, KidItem> items)
    {
        var numeros = items.Keys.Select(k => int.TryParse(k, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1).ToList();
        return numeros.Contains(-1) ? null : numeros.DefaultIfEmpty(0).Max() + 1;
    }

    /// <summary>Takes the stored summaries into <paramref name="items"/>: they win over the ones in memory, which stay for the ids they hold.</summary>
    static void TomarKidItemsGuardados(Dictionary<string, KidItem> items, DocumentSnapshot padre)
    {
        if (padre.Data is not { } datos || DocumentRecords.Read<Parent>(datos, DocumentosNube.Mapeo).KidItems is not { } guardados)
            return;
        foreach (var (id, item) in guardados)
            items[id] = item;
    }

    /// <summary>The field path of one child's summary, or of one of its fields, in the parent's document.</summary>
    static string CampoKidItem(string kidId, string? campo = null) => "KidItems." + kidId + (campo is null ? "" : "." + campo);
}
