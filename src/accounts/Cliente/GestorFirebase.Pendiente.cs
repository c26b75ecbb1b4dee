using System.Globalization;
using Nuvaro.App.Gestor;
using Nuvaro.Backend;
using Nuvaro.Backend.Documents;
using Nuvaro.Backend.Rules;
using Nuvaro.Content;
using Nuvaro.Tutor;
using Timestamp = Nuvaro.Backend.Documents.Timestamp;
using TimestampTutor = Nuvaro.Tutor.Timestamp;

namespace Nuvaro.Accounts.Cliente;

public sealed partial class GestorFirebase
{
    /// <summary>The first wait before a failed save is sent again; each failure doubles it up to <see cref="ReintentoMaximoSegundos"/>.</summary>
    public const double ReintentoInicialSegundos = 2;

    public const double ReintentoMaximoSegundos = 15;

    /// <summary>The most use time one day of a classroom entry holds; the school server refuses more.</summary>
    public const double SegundosPorDia = 86_400;

    // The signed-in account's save not yet stored, as its file holds it; null when all is stored.
    GuardadoPendiente? pendiente;
    // How many times each account's pending save changed: a save that lands with its account's count
    // unchanged stored all of it, whatever another child saved meanwhile.
    readonly Dictionary<string, int> versionesPendiente = [];
    Task<bool> envios = Task.FromResult(true);
    double? proximoReintento;
    double esperaReintento = ReintentoInicialSegundos;
    (long Mision, long Etapa)? asignacionAplicada;
    // The latest save id an account's document showed at its load or after this computer's last save of it,
    // and the learner's seconds not yet moved that the document held with that save id (null when not known).
    (string Cuenta, string? Id, double? Segundos)? ultimoEnvioLeido;
    // The batches put into a pending save that no send has taken yet: only those are sure not to be
    // stored already, so a newer learner record needs one of them to leave an id of its own.
    readonly HashSet<string> lotesSinEnviar = new(StringComparer.Ordinal);

    /// <summary>Progress of the signed-in account is waiting on this computer to be stored.</summary>
    public bool HayProgresoPendiente => pendiente is not null
        || CuentaActual() is { } cuenta && (sinArchivo.ContainsKey(cuenta) || cargadoSinPendiente?.Cuenta == cuenta);

    /// <summary>The file a pending save was read from that could not be read, set aside under this name; null when none.</summary>
    public string? ProgresoPendienteDanado { get; private set; }

    EstadoGuardado IGestorFirebaseApp.EstadoGuardado =>
        ProgresoPendienteDanado is not null ? EstadoGuardado.CopiaDanada : HayProgresoPendiente ? EstadoGuardado.Pendiente : EstadoGuardado.AlDia;

    /// <summary>The latest save id <paramref name="cuenta"/>'s document was last seen to hold; null when none, or not seen.</summary>
    string? UltimoEnvioLeido(string cuenta) => ultimoEnvioLeido is { } leido && leido.Cuenta == cuenta ? leido.Id : null;

    /// <summary>The learner's seconds not yet moved that <paramref name="cuenta"/>'s document held with its latest save id seen; null when not known.</summary>
    double? TiempoLeido(string cuenta) => ultimoEnvioLeido is { } leido && leido.Cuenta == cuenta ? leido.Segundos : null;

    /// <summary>
    /// Keeps what an account's document, as just read, shows of the saves stored so far; this
    /// computer's numbering goes on above the number the document last took from it.
    /// </summary>
    void Leido(string cuenta, DocumentData datos)
    {
        var id = Aplicados(datos).LastOrDefault();
        ultimoEnvioLeido = (cuenta, id, SinMover(datos));
        NumerarSobre(datos);
    }

    /// <summary>
    /// An account's document as a load just read it. A learner kept in memory (<paramref name="enMemoria"/>)
    /// stays in step with the save it was last in step with: a newer one stored meanwhile is another
    /// computer's, which its next save must find, so only this computer's numbering follows the document.
    /// </summary>
    void LeidoAlCargar(string cuenta, DocumentData datos, bool enMemoria)
    {
        if (enMemoria)
            NumerarSobre(datos);
        else
            Leido(cuenta, datos);
    }

    /// <summary>
    /// This computer's numbering goes on above the number an account's document, as just read, last
    /// took from it, also when the learner in memory stays: found behind it, it went back.
    /// </summary>
    void NumerarSobre(DocumentData datos)
    {
        if (NumeracionLotes.NoMenosQue(Perfil, Numeros(datos), Warning, marcas: MarcasDelEquipo) is { } equipo)
        {
            lock (numeracionesVueltas)
                numeracionesVueltas.Add(equipo);
        }
    }

    // The computer ids whose numbering this run found behind a document's (a profile put back from a
    // backup): the batches it made under them before finding so may carry numbers stored already.
    readonly HashSet<string> numeracionesVueltas = new(StringComparer.Ordinal);

    /// <summary>
    /// Starts sending every save waiting on this computer now, as a closing window does: the
    /// signed-in account's, and for a family each other child's kept in her file. False when nothing waits.
    /// </summary>
    public bool EnviarProgresoPendiente()
    {
        var actual = CuentaActual();
        var cuentas = CuentasEnEspera().ToList();
        foreach (var cuenta in cuentas)
        {
            Warning("Reenviando el progreso pendiente de " + cuenta);
            _ = cuenta == actual ? GuardarDatosUsuario() : Seguir(EnviarEnOrden(cuenta));
        }

        return cuentas.Count > 0;
    }

    /// <summary>The accounts whose save waits: the signed-in one's, then each other child of the family with a file kept.</summary>
    IEnumerable<string> CuentasEnEspera()
    {
        var actual = CuentaActual();
        if (actual is not null && (pendiente?.Cuenta == actual || sinArchivo.ContainsKey(actual) || Guarda(actual)))
            yield return actual;
        if (ParentActual is not { UserUID: { } padre, KidItems: { } hijos })
            yield break;
        foreach (var id in hijos.Keys.ToList())
        {
            var cuenta = RutaKid(padre, id);
            if (cuenta != actual && Guarda(cuenta))
                yield return cuenta;
        }
    }

    /// <summary>Whether a pending save of <paramref name="cuenta"/> waits on this computer, in its file or, when the disk refused it, in memory.</summary>
    bool Guarda(string cuenta) => sinEscribir.ContainsKey(cuenta) || File.Exists(GuardadoPendiente.Archivo(Perfil, cuenta));

    string Perfil => game.Host.ProfileDirectory;

    /// <summary>The id of a new batch made on this computer: its own id and its next number.</summary>
    string NuevoIdLote() => NumeracionLotes.NuevoId(Perfil, Warning, marcas: MarcasDelEquipo);

    /// <summary>What tells this computer from another of its name, for its batch numbering; null for what the system shows.</summary>
    internal IReadOnlyList<string>? MarcasDelEquipo { get; set; }

    /// <summary>The signed-in account's document, whose learner record a save writes; null when none.</summary>
    string? CuentaActual() => UsuarioAuthActual.Role == UserRole.Student
        ? StudentActual?.UserUID is { } uid ? RutaStudent(uid) : null
        : KidActual is { KidID: { } kid, ParentUserUID: { } padre } ? RutaKid(padre, kid) : null;

    /// <summary>The pending save kept for the account being loaded or saved, read from its file the first time.</summary>
    GuardadoPendiente? PendienteDe(string cuenta) => pendiente?.Cuenta == cuenta ? pendiente : pendiente = Guardada(cuenta);

    /// <summary>An account's pending save as it goes out: the signed-in one's as held, another's as its file holds it.</summary>
    GuardadoPendiente? PendienteParaEnviar(string cuenta) => pendiente?.Cuenta == cuenta ? pendiente : Guardada(cuenta);

    /// <summary>
    /// An account's pending save as this computer keeps it: as its last write left it in memory when
    /// the disk refused that write (what its file holds, if any, is older), else as its file holds it.
    /// </summary>
    GuardadoPendiente? Guardada(string cuenta) => sinEscribir.GetValueOrDefault(cuenta) ?? LeerPendiente(cuenta);

    // By account, a pending save whose latest write the disk refused: the only copy of it, kept until a
    // write of it lands or all of it is stored, also when the family chooses another child or signs out.
    readonly Dictionary<string, GuardadoPendiente> sinEscribir = [];

    /// <summary>
    /// An account's pending save as its file holds it. A file that does not read is kept aside,
    /// logged and told on the menus; the account then starts with nothing pending.
    /// </summary>
    GuardadoPendiente? LeerPendiente(string cuenta)
    {
        GuardadoPendiente? leido;
        try
        {
            leido = GuardadoPendiente.Leer(Perfil, cuenta, out var danado);
            if (danado is not null)
            {
                ProgresoPendienteDanado = danado;
                Warning("El progreso pendiente de " + cuenta + " no se pudo leer; se guardó aparte en " + danado);
            }
        }
        catch (IOException error)
        {
            Warning("No se pudo leer el progreso pendiente de " + cuenta + ": " + error.Message);
            leido = null;
        }

        return leido;
    }

    /// <summary>
    /// The learner record of an account's pending save, newer than the stored one unless another
    /// computer saved since (<paramref name="guardado"/>, the document as read now): then the stored one
    /// stands, and only the pending use time and results are sent. Null when none waits.
    /// </summary>
    Alumno? AlumnoPendiente(string cuenta, DocumentData? guardado = null)
    {
        if (cargadoSinPendiente?.Cuenta == cuenta)
            cargadoSinPendiente = null;
        if (PendienteDe(cuenta) is not { Alumno: { } datos } p)
        {
            // A file there that cannot be read now: the stored learner is played on, which the file, once
            // it reads, is then put on top of.
            if (guardado is not null && pendiente is null && File.Exists(GuardadoPendiente.Archivo(Perfil, cuenta)))
                cargadoSinPendiente = (cuenta, guardado);
            return null;
        }

        if (guardado is not null && GuardadoEnOtroEquipo(p, guardado))
        {
            SobreElGuardado(p, guardado);
            if (p.Alumno is null)
                return null;
            datos = p.Alumno;
        }

        try
        {
            Log("Se usa el progreso pendiente de " + cuenta);
            return DocumentRecords.Read<Alumno>(datos, lectura);
        }
        catch (Exception error)
        {
            Warning("El alumno del progreso pendiente de " + cuenta + " no se pudo leer: " + error.Message);
            return null;
        }
    }

    // The account whose load played on the stored learner, as the document showed it, because its
    // pending save's file was there but could not be read then; null when none.
    (string Cuenta, DocumentData Guardado)? cargadoSinPendiente;

    /// <summary>
    /// The stored learner record <paramref name="guardado"/> (the document as read) stands over the
    /// pending save's: later saves of it go out whole again. An assignment the pending learner took
    /// on is not in it: the one the server shows is applied to it. The seconds played here since this
    /// computer was last in step are not in it either: the batches keep only those, and the ones not
    /// yet moved, which this gives, are added to the stored record, the pending save's learner when any.
    /// </summary>
    static double SobreElGuardado(GuardadoPendiente p, DocumentData guardado)
    {
        var aplicados = Aplicados(guardado);
        var sinMover = 0d;
        // A file from an earlier version does not say the seconds the document held at its base: while
        // no save came after that base, the document still holds them.
        var segundosBase = p.TiempoBase ?? (aplicados.LastOrDefault() == p.Base ? SinMover(guardado) : null);
        if (ContadosYa(p.Lotes, p.Lotes.FindLastIndex(l => Aplicado(guardado, l.Id)), segundosBase) is var (guardados, contados))
        {
            (var propios, sinMover) = SoloDeEsteEquipo(p.Lotes[guardados..], contados, p.Alumno is { } alumno ? Segundos(alumno) : 0);
            // A batch a send took along may yet be stored by it (a send still on its way), which then
            // leaves on the stored record this computer's seconds since it was in step: the batch keeps
            // them as that record counts them, for the send after it to add only what came since.
            for (var i = 0; i < propios.Count; i++)
            {
                if (p.Lotes[guardados + i].Segundos is { } llevados)
                    propios[i].Segundos = SinMover(guardado) + SoloDeEsteEquipo(p.Lotes[guardados..(guardados + i + 1)], contados, llevados).SinMover;
            }

            p.Lotes.Clear();
            p.Lotes.AddRange(propios);
        }

        var conLoDeAqui = sinMover > 0 ? ConSegundos(guardado.GetValueOrDefault("Alumno") as DocumentData, sinMover) : null;
        (p.Alumno, p.Base, p.TiempoBase, p.Asignacion) = (conLoDeAqui, aplicados.LastOrDefault(), SinMover(guardado), null);
        return sinMover;
    }

    /// <summary>
    /// What a freshly read student record shows that the pending save has already answered: the
    /// assignment its learner took on, and a test request whose result waits to be stored.
    /// </summary>
    void OcultarLoRespondido(Student student)
    {
        var cuenta = RutaStudent(student.UserUID ?? "");
        var p = pendiente?.Cuenta == cuenta ? pendiente : null;
        if (p?.Asignacion is var (mision, etapa) && student.MisionPredefinida == mision && student.EtapaPredefinida == etapa)
        {
            asignacionAplicada = p.Asignacion;
            student.MisionPredefinida = -1;
            student.EtapaPredefinida = -1;
        }

        // A result also waits here while the account's file cannot be read.
        if ((p?.Lotes ?? []).Concat(sinArchivo.GetValueOrDefault(cuenta).Lotes ?? []).Any(l => l.Pedido == student.CreationDateExam))
            student.CreationDateExam = Timestamp.Epoch;
    }

    /// <summary>
    /// Puts the account's newest learner record, and <paramref name="lote"/> when given, into its
    /// pending save and writes that to disk before anything is sent. A classroom student's use time
    /// due to move goes into a batch of its own. <paramref name="avatarPorEnviar"/>: the family's list
    /// still lacks the child's avatar.
    /// </summary>
    bool Anotar(GuardadoPendiente.Lote? lote = null, bool avatarPorEnviar = false)
    {
        if (CuentaActual() is not { } cuenta)
        {
            Log("No hay un alumno o kid actual para guardar");
            return false;
        }

        var alumno = UsuarioAuthActual.Role == UserRole.Student ? StudentActual!.Alumno : KidActual!.Alumno;
        if (alumno is null)
            return false;
        var p = PendienteDe(cuenta);
        if (p is null && File.Exists(GuardadoPendiente.Archivo(Perfil, cuenta)))
        {
            // The account's file is there but cannot be read now (another program holds it): written
            // over, or removed once this save is stored, it would lose what it keeps. The learner stays
            // as played, the batch and the avatar's mark wait here, and the save is tried again.
            var (lotes, avatar) = sinArchivo.GetValueOrDefault(cuenta);
            lotes ??= [];
            if (lote is not null)
                lotes.Add(lote);
            sinArchivo[cuenta] = (lotes, avatar || avatarPorEnviar);
            Warning("El progreso pendiente de " + cuenta + " no se puede leer ahora; se guarda cuando se pueda");
            Reintentar();
            return false;
        }

        if (p is not null && cargadoSinPendiente is var (cargada, guardado) && cargada == cuenta)
        {
            // Read only now: the learner played on is the stored one of the load, and the file's goes on top of it.
            Warning("El progreso pendiente de " + cuenta + " se leyó después de cargar; se conserva el alumno cargado y solo se suman el tiempo de uso y los resultados pendientes");
            alumno.LastDayTimeUse += (float)SobreElGuardado(p, guardado);
        }

        cargadoSinPendiente = null;
        p ??= new GuardadoPendiente { Cuenta = cuenta, Base = UltimoEnvioLeido(cuenta), TiempoBase = TiempoLeido(cuenta) };
        var ultimo = p.Lotes.LastOrDefault();
        if (UsuarioAuthActual.Role == UserRole.Student && StudentActual is { } student)
        {
            (p.NuvaroV2, p.ClassroomPath) = (student.NuvaroV2, student.ClassroomPath);
            if (MoverTiempoDeUso(alumno, student) is { } tiempo)
                Agregar(p, tiempo);
            if (student.MisionPredefinida == -1 && asignacionAplicada is { } aplicada)
                p.Asignacion = aplicada;
        }

        if (sinArchivo.Remove(cuenta, out var esperando))
        {
            esperando.Lotes.ForEach(l => Agregar(p, l));
            avatarPorEnviar |= esperando.Avatar;
        }

        if (lote is not null)
            Agregar(p, lote);
        var registro = (DocumentData)DocumentRecords.ToValue(alumno, DocumentosNube.Mapeo)!;
        // Each save leaves an id of its own on the document, so another computer can tell it saved. The
        // last batch written before with the older record keeps that record's id: a batch a send has
        // taken may be stored already (its answer lost, or still on its way), and a copy of this file
        // made meanwhile holds it with the older record, which, sent later, would take the newer one
        // stored under that id for its own and write over it. So a newer record gets an id of its own:
        // a batch with only its id that no send has taken just takes a new one, so the file does not
        // grow while the server is away; another gets a batch with only its id after it, so its
        // additions keep the id they may be stored under. The same record sent again needs none.
        if (p.Lotes.Count == 0)
            Agregar(p, new GuardadoPendiente.Lote { Id = NuevoIdLote() });
        else if (p.Lotes[^1] == ultimo && !MismoValor(p.Alumno, registro))
        {
            if (lotesSinEnviar.Contains(ultimo.Id) && !ConAdiciones(ultimo) && ultimo.Pedido is null)
            {
                lotesSinEnviar.Remove(ultimo.Id);
                p.Lotes.RemoveAt(p.Lotes.Count - 1);
            }

            Agregar(p, new GuardadoPendiente.Lote { Id = NuevoIdLote() });
        }

        p.Alumno = registro;
        p.AvatarPorEnviar |= avatarPorEnviar;
        pendiente = p;
        Cambiado(cuenta);
        EscribirPendiente(p);
        return true;
    }

    // By account, the batches and the avatar's mark of saves made while its file could not be read.
    readonly Dictionary<string, (List<GuardadoPendiente.Lote> Lotes, bool Avatar)> sinArchivo = [];

    void Agregar(GuardadoPendiente p, GuardadoPendiente.Lote lote)
    {
        p.Lotes.Add(lote);
        lotesSinEnviar.Add(lote.Id);
    }

    /// <summary>Whether two stored values are the same, maps and lists by their contents and numbers by value.</summary>
    static bool MismoValor(object? a, object? b) => (a, b) switch
    {
        (DocumentData x, DocumentData y) => x.Count == y.Count && x.All(campo => y.TryGetValue(campo.Key, out var otro) && MismoValor(campo.Value, otro)),
        (List<object?> x, List<object?> y) => x.Count == y.Count && x.Zip(y).All(par => MismoValor(par.First, par.Second)),
        (long or double, long or double) => Convert.ToDouble(a, CultureInfo.InvariantCulture) == Convert.ToDouble(b, CultureInfo.InvariantCulture),
        _ => Equals(a, b),
    };

    int VersionDe(string cuenta) => versionesPendiente.GetValueOrDefault(cuenta);

    void Cambiado(string cuenta) => versionesPendiente[cuenta] = VersionDe(cuenta) + 1;

    /// <summary>Writes the pending save to disk; a disk that refuses is told, and the save still goes out from memory.</summary>
    void EscribirPendiente(GuardadoPendiente p, string aviso = "No se pudo escribir el progreso pendiente en el equipo: ")
    {
        try
        {
            p.Escribir(Perfil);
            sinEscribir.Remove(p.Cuenta);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            sinEscribir[p.Cuenta] = p;
            Warning(aviso + error.Message);
        }
    }

    /// <summary>
    /// Sends an account's pending save, the signed-in one's by default, after any send under way, so
    /// that two saves never race. It goes out as that account's whichever account is current by then.
    /// </summary>
    Task<bool> EnviarEnOrden(string? cuenta = null)
    {
        var anterior = envios;
        envios = Enviar(anterior, cuenta ?? CuentaActual());
        return envios;
    }

    async Task<bool> Enviar(Task<bool> anterior, string? cuenta)
    {
        await anterior.ConfigureAwait(true);
        if (cuenta is null || PendienteParaEnviar(cuenta) is not { } p)
            return true;
        var version = VersionDe(p.Cuenta);
        var lotes = p.Lotes.ToList();
        var sinEnviar = lotes.Select(l => l.Id).Where(lotesSinEnviar.Contains).ToList();
        lotesSinEnviar.ExceptWith(sinEnviar);
        // Set once the send has built its write: from then on the server may hold it, answer or not.
        var escrito = false;
        // Kept on disk before it goes: should its answer be lost, a later send knows what it took along.
        if (p.Alumno is { } llevado && lotes.Count > 0 && lotes[^1].Segundos != Segundos(llevado))
        {
            lotes[^1].Segundos = Segundos(llevado);
            EscribirPendiente(p);
        }

        var asignacion = p.Asignacion;
        // The account's pending save as it stays once this send lands, the same one for all that the
        // send leaves in it: the one held while the account is signed in; else, when it changed meanwhile
        // (the family went to another child and back, and she saved again), its file as it stands now.
        GuardadoPendiente? queda = null;
        GuardadoPendiente Queda() => queda ??= pendiente?.Cuenta == p.Cuenta ? pendiente : version == VersionDe(p.Cuenta) ? p : Guardada(p.Cuenta) ?? p;
        (bool AsignacionSigue, string? Ultimo, double Segundos, DocumentData? Alumno) enviado;
        try
        {
            enviado = await EnviarRegistro(p.Cuenta, p.Alumno, (p.Base, p.TiempoBase), asignacion, lotes, sinEnviar, Queda, () => escrito = true).ConfigureAwait(true);
        }
        catch (LotesConIdUsado usados)
        {
            // No send took these batches, yet the document shows their ids, made by a numbering that
            // went back (a backup put back) and handed out again numbers stored since. They are not
            // stored: they go out under new ids, above every number the document took from here.
            lotesSinEnviar.UnionWith(sinEnviar);
            NumeracionLotes.NoMenosQue(Perfil, usados.Numeros, Warning, marcas: MarcasDelEquipo);
            foreach (var id in usados.Ids)
            {
                var i = p.Lotes.FindIndex(l => l.Id == id);
                if (i < 0)
                    continue;
                var nuevo = p.Lotes[i].ConId(NuevoIdLote());
                p.Lotes[i] = nuevo;
                lotesSinEnviar.Remove(id);
                lotesSinEnviar.Add(nuevo.Id);
                Warning("El lote " + id + " de " + p.Cuenta + " no se envió nunca y el documento ya tiene ese id; se envía como " + nuevo.Id);
            }

            return await EnviarCambiado(p, cuenta).ConfigureAwait(true);
        }
        catch (BackendException error) when (error.Error == BackendError.PermissionDenied
            && StudentActual?.ClassroomPath is { Length: > 0 } clase && error.Message.Contains(clase, StringComparison.Ordinal)
            && Rechazados(lotes, error.Message) is { Count: > 0 } rechazados)
        {
            // The classroom refuses these additions, and would refuse them every time: they are kept
            // aside on disk, told, and the rest of the save goes out without them.
            string aparte;
            // The newest record's id went with the last batch: set aside with it, the record takes
            // one of its own again, so that another computer still sees this save.
            var sinId = p.Alumno is not null && p.Lotes.Count > 0 && rechazados.Contains(p.Lotes[^1]);
            try
            {
                aparte = p.Apartar(Perfil, rechazados, error.Message);
            }
            catch (Exception fallo) when (fallo is IOException or UnauthorizedAccessException)
            {
                // Not kept aside, so not dropped either: everything stays pending and is tried again.
                game.Log.Error("El servidor rechazó " + rechazados.Count + " lote(s) de " + p.Cuenta + " y no se pudieron guardar aparte (" + fallo.Message + "): " + error.Message);
                return Reintentar();
            }

            game.Log.Error("El servidor rechazó " + rechazados.Count + " lote(s) de " + p.Cuenta + "; se guardaron aparte en " + aparte + ": " + error.Message);
            if (sinId)
                Agregar(p, new GuardadoPendiente.Lote { Id = NuevoIdLote() });
            return await EnviarCambiado(p, cuenta).ConfigureAwait(true);
        }
        catch (Exception error)
        {
            // A send that failed before it had a write to commit (the server not reached, say) stored
            // none of them: what no send had taken is still sure not to be stored, so a newer learner
            // record takes the place of the one its last batch waits with, and the file does not grow a
            // batch at each retry while the server is away.
            if (!escrito)
                lotesSinEnviar.UnionWith(sinEnviar);
            Warning("No se pudo guardar el progreso de " + p.Cuenta + "; queda pendiente en este equipo: " + error.Message);
            return Reintentar();
        }

        // What was stored leaves the pending save even when the family's list refuses the avatar, so
        // the next send starts in step with the document this one left, and only the avatar waits.
        var avatarEnLista = !p.AvatarPorEnviar || await AvatarALaLista(p.Cuenta, enviado.Alumno).ConfigureAwait(true);
        Quitar(p, version, lotes, enviado.AsignacionSigue ? null : asignacion, (enviado.Ultimo, enviado.Segundos), Queda, avatarEnLista);
        if (!avatarEnLista)
            return Reintentar();
        if (p.Cuenta == CuentaActual())
            GuardarCopiaStudent();
        return true;
    }

    /// <summary>
    /// The pending save this send held was changed before anything of it was stored (batches set
    /// aside or given new ids): it is kept so on disk and goes out again at once.
    /// </summary>
    Task<bool> EnviarCambiado(GuardadoPendiente p, string? cuenta)
    {
        Cambiado(p.Cuenta);
        EscribirPendiente(p, "No se pudo actualizar el progreso pendiente en el equipo: ");
        return Enviar(Task.FromResult(true), cuenta);
    }

    /// <summary>A send that failed: all of it stays pending and goes out again later, each wait longer than the last.</summary>
    bool Reintentar()
    {
        proximoReintento = game.Clock.UnscaledTime + esperaReintento;
        esperaReintento = Math.Min(esperaReintento * 2, ReintentoMaximoSegundos);
        return false;
    }

    /// <summary>
    /// Takes what was stored out of the pending save, and removes its file when nothing else came
    /// meanwhile; what is left is now in step with <paramref name="leido"/>, the newest save id and
    /// seconds not yet moved that the send left on the account's document. <paramref name="queda"/> gives
    /// the account's pending save as it stays. Without <paramref name="completo"/> (the family's list
    /// still lacks the avatar) the file stays, with the learner record and the mark, for the avatar.
    /// </summary>
    void Quitar(GuardadoPendiente p, int version, List<GuardadoPendiente.Lote> lotes, (long, long)? asignacion, (string? Id, double Segundos) leido, Func<GuardadoPendiente> queda, bool completo)
    {
        // Another account's save that failed still waits its turn.
        if (!CuentasEnEspera().Any(c => c != p.Cuenta))
            proximoReintento = null;
        esperaReintento = ReintentoInicialSegundos;
        // The assignment is answered: the same one made again later is the teacher's new request. One
        // applied here is the signed-in account's: a classmate signed in since may hold the same one.
        if (asignacion is not null && asignacionAplicada == asignacion && p.Cuenta == CuentaActual())
            asignacionAplicada = null;
        try
        {
            if (completo && version == VersionDe(p.Cuenta))
            {
                GuardadoPendiente.Borrar(Perfil, p.Cuenta);
                sinEscribir.Remove(p.Cuenta);
                if (pendiente?.Cuenta == p.Cuenta)
                    pendiente = null;
                return;
            }

            // The account's save changed meanwhile (in memory, or in its file when the family went to
            // another child and back), or still holds the avatar to write.
            var actual = queda();
            actual.Lotes.RemoveAll(l => lotes.Any(enviado => enviado.Id == l.Id));
            (actual.Base, actual.TiempoBase) = leido;
            if (actual.Asignacion == asignacion)
                actual.Asignacion = null;
            EscribirPendiente(actual, "No se pudo actualizar el progreso pendiente en el equipo: ");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Warning("No se pudo actualizar el progreso pendiente en el equipo: " + error.Message);
        }
    }

    /// <summary>
    /// One transaction: the whole learner record on the student's or the child's document, unless
    /// another computer saved since (then only the seconds played here since go on top of the stored
    /// one); for a student the applied assignment cleared when the server
    /// still shows it, and each classroom batch not yet stored. Every batch is marked by its id in
    /// "UltimoEnvio", so that a batch sent again is skipped and other computers see this save.
    /// Gives whether the server still shows the applied assignment (no learner record it moved was
    /// written with it), the newest save id and seconds not yet moved the document holds after it,
    /// and the learner record it holds, as far as this send knows it. <paramref name="queda"/> gives the
    /// account's pending save as it stays; <paramref name="escribiendo"/> is told once a write is built
    /// to be committed, after which the server may hold it though the send fails.
    /// </summary>
    /// <exception cref="LotesConIdUsado">Batches of <paramref name="sinEnviar"/>, which no send took, made by a numbering that went back, show as stored: nothing was written.</exception>
    async Task<(bool AsignacionSigue, string? Ultimo, double Segundos, DocumentData? Alumno)> EnviarRegistro(string ruta, DocumentData? alumno, (string? Id, double? Segundos) base_, (long Mision, long Etapa)? asignacion, List<GuardadoPendiente.Lote> lotes, IReadOnlyCollection<string> sinEnviar, Func<GuardadoPendiente> queda, Action escribiendo)
    {
        var uid = ruta.StartsWith(ColeccionStudents + "/", StringComparison.Ordinal) ? ruta[(ColeccionStudents.Length + 1)..] : null;
        HashSet<string> vueltas;
        lock (numeracionesVueltas)
            vueltas = [.. numeracionesVueltas];
        var clase = uid is not null && StudentActual?.UserUID == uid ? StudentActual.ClassroomPath : null;
        // The listener must know this write for the app's own: every field it may write, then those it wrote.
        var previstos = new DocumentData();
        if (alumno is not null)
            previstos["Alumno"] = alumno;
        if (asignacion is not null)
            (previstos["MisionPredefinida"], previstos["EtapaPredefinida"]) = (0L, 0L);
        if (lotes.Any(l => l.Pedido is not null))
            previstos["CreationDateExam"] = Timestamp.Epoch;
        if (uid is not null)
            EscrituraIniciada(uid, previstos);
        DocumentData? escritos = null;
        DocumentData? otroAlumno = null;
        var asignacionSigue = false;
        string? ultimoLeido = null;
        var segundosTras = 0d;
        var recortados = new List<string>();
        await backend.RunTransactionAsync(async t =>
        {
            var guardado = (await t.GetAsync(ruta).ConfigureAwait(false)).Data ?? throw new InvalidOperationException("the learner's document is missing");
            // A batch no send took, made by a numbering found gone back, is not stored though the
            // document shows its id: that id was handed out before, to a batch stored since. (A batch
            // no send of this run took may otherwise be one a copy of the pending file sent elsewhere.)
            if (lotes.Where(l => sinEnviar.Contains(l.Id) && NumeracionLotes.Leer(l.Id) is var (equipo, _) && vueltas.Contains(equipo) && Aplicado(guardado, l.Id))
                .Select(l => l.Id).ToList() is { Count: > 0 } usados)
                throw new LotesConIdUsado(usados, Numeros(guardado));
            // The batches applied, by whichever computer: this one's are skipped up to the last of them found.
            var aplicados = Aplicados(guardado);
            ultimoLeido = aplicados.LastOrDefault();
            var nuevos = lotes.Skip(lotes.FindLastIndex(l => Aplicado(guardado, l.Id)) + 1).ToList();
            var campos = new DocumentData();
            // A send with no learner record of its own knows the one stored, whose avatar the family's list takes.
            otroAlumno = alumno is null ? guardado.GetValueOrDefault("Alumno") as DocumentData : null;
            var sinMover = 0d;
            if (alumno is not null && !GuardadoEnOtroEquipo(base_.Id, lotes, guardado))
                campos["Alumno"] = alumno;
            else if (alumno is not null)
            {
                otroAlumno = guardado.GetValueOrDefault("Alumno") as DocumentData;
                // The stored record stands: only the seconds played here since this computer was last in
                // step go on top of it, those not yet moved into its own count. Once one of these batches
                // is stored, the record counts what the send that stored it took along.
                if (nuevos.Count > 0 && ContadosYa(lotes, lotes.Count - nuevos.Count - 1, base_.Segundos) is var (_, contados))
                {
                    (nuevos, sinMover) = SoloDeEsteEquipo(nuevos, contados, Segundos(alumno));
                    if (sinMover > 0 && ConSegundos(otroAlumno, sinMover) is { } conLoDeAqui)
                    {
                        otroAlumno = conLoDeAqui;
                        campos["Alumno.LastDayTimeUse"] = conLoDeAqui["LastDayTimeUse"];
                    }
                }
            }

            segundosTras = campos.ContainsKey("Alumno") ? Segundos(alumno!) : otroAlumno is not null ? Segundos(otroAlumno) : SinMover(guardado);
            // The assignment is answered only together with the learner it moved.
            asignacionSigue = asignacion is var (mision, etapa) && Numero(guardado, "MisionPredefinida") == mision && Numero(guardado, "EtapaPredefinida") == etapa;
            if (asignacionSigue && campos.ContainsKey("Alumno"))
            {
                campos["MisionPredefinida"] = 0L;
                campos["EtapaPredefinida"] = 0L;
                asignacionSigue = false;
            }

            if (nuevos.Count > 0)
            {
                campos["UltimoEnvio"] = UltimosIds(aplicados, nuevos, lotes).Select(id => (object?)id).ToList();
                if (NumerosConLotes(guardado, nuevos, aplicados) is { } numeros)
                    campos[CampoNumeros] = numeros;
                var pedido = guardado.GetValueOrDefault("CreationDateExam") as Timestamp?;
                if (pedido > Timestamp.Epoch && nuevos.Any(l => l.Pedido == pedido))
                {
                    campos["CreationDateExam"] = Timestamp.Epoch;
                    campos["LastEvaluationDate"] = ServerTime.Marker;
                }

                if (nuevos.Any(ConAdiciones))
                {
                    if (clase is null || uid is null)
                        throw new InvalidOperationException("the student has no classroom for its use time and results");
                    var (entrada, registro) = EntradaDeClase(await t.GetAsync(clase).ConfigureAwait(false), uid);
                    recortados.Clear();
                    if (AdicionesDeClase(uid, entrada, registro, nuevos, recortados) is { Count: > 0 } adiciones)
                        t.Update(clase, adiciones);
                }
            }

            t.Update(ruta, campos);
            escritos = campos;
            escribiendo();
            return true;
        }).ConfigureAwait(true);
        if (escritos is null)
            return (false, ultimoLeido, segundosTras, null);
        if (uid is not null)
            EscrituraConfirmada(uid, escritos);
        // The newest id the document now holds: this save's last batch, or, when all its batches were
        // there already (a save sent again after its answer was lost), the last one read. Kept here
        // only while this account is the one played: another child chosen meanwhile keeps her own.
        var ultimo = escritos.GetValueOrDefault("UltimoEnvio") is List<object?> { Count: > 0 } enviados ? enviados[^1] as string : ultimoLeido;
        if (ruta == CuentaActual())
            ultimoEnvioLeido = (ruta, ultimo, segundosTras);
        if (alumno is not null && !escritos.ContainsKey("Alumno"))
        {
            Warning("El alumno de " + ruta + " se guardó después en otro equipo; se conserva ese y solo se suman el tiempo de uso y los resultados pendientes");
            JugarSobreGuardado(ruta, otroAlumno, asignacionSigue ? asignacion : null, Segundos(alumno), lotes, queda());
        }
        foreach (var recorte in recortados)
            Warning("Tiempo de uso recortado a un día: " + recorte);
        Log("Guardado Alumno completo");
        return (asignacionSigue, ultimo, segundosTras, escritos.ContainsKey("Alumno") ? alumno : otroAlumno);
    }

    /// <summary>
    /// The stored learner record a save left standing becomes the one played here, as at a load, so
    /// the next save builds on it instead of writing this computer's older one over it. A learner
    /// this computer put into the pending save meanwhile was built on the older one too: only its
    /// batches still go out, and the seconds played on it since <paramref name="segundosEnviados"/>
    /// (what the send took along) go on top of the stored one. An assignment this computer applied
    /// that the server still shows is applied to it, to be answered with it. The child is taken back
    /// to the menus, which show it; a child the family left meanwhile finds it when chosen again.
    /// <paramref name="p"/> is the account's pending save as it stays.
    /// </summary>
    void JugarSobreGuardado(string ruta, DocumentData? datos, (long Mision, long Etapa)? asignacion, double segundosEnviados, List<GuardadoPendiente.Lote> enviados, GuardadoPendiente p)
    {
        Alumno guardado;
        try
        {
            guardado = datos is not null ? DocumentRecords.Read<Alumno>(datos, lectura) : throw new InvalidOperationException("the document holds no learner");
        }
        catch (Exception error)
        {
            Warning("El alumno guardado de " + ruta + " no se pudo leer; se sigue con el de este equipo: " + error.Message);
            return;
        }

        // Bound to the catalogue before anything goes on top of it or into the pending save, which then
        // holds it as the tutor reads it: a number the binding puts right (a use time beyond a float's,
        // say) would otherwise leave a pending save that cannot be written, whichever child is current.
        guardado.Vincular(new ContextoAprendizaje(game.Services.GetOrAdd(() => new RepositorioUA()), () => game.Clock.Now, game.Log.Message));

        var sinMover = 0d;
        if (p.Alumno is { } mientras)
        {
            var despues = p.Lotes.Where(l => !enviados.Any(e => e.Id == l.Id)).ToList();
            // A learner loaded again meanwhile stands on the stored record, with the seconds it held then:
            // its last batch sent keeps what that record counts once the send lands.
            var contados = p.Lotes.LastOrDefault(l => l.Id == enviados.LastOrDefault()?.Id)?.Segundos ?? segundosEnviados;
            (var propios, sinMover) = SoloDeEsteEquipo(despues, contados, Segundos(mientras));
            foreach (var propio in propios)
                p.Lotes[p.Lotes.FindIndex(l => l.Id == propio.Id)] = propio;
        }

        if (asignacion is var (mision, etapa))
            Asignar(guardado, (int)mision, (int)etapa);
        guardado.LastDayTimeUse += (float)sinMover;
        // With seconds of its own added, the stored record goes out whole at the save that follows.
        p.Alumno = sinMover > 0 ? (DocumentData)DocumentRecords.ToValue(guardado, DocumentosNube.Mapeo)! : null;
        if (ruta != CuentaActual())
            return;
        if (UsuarioAuthActual.Role == UserRole.Student)
            StudentActual!.Alumno = guardado;
        else
            KidActual!.Alumno = guardado;
        AgenteTutor.Alumno = guardado;
        GestorJuego.CambioMisionStudentPorMaestro(true);
    }

    /// <summary>
    /// The field paths of the student's own classroom entry that the batches add to: use time by day
    /// and the results appended. A day never holds more than <see cref="SegundosPorDia"/>, as the
    /// school server refuses more (and with it every later save): what is cut is told in <paramref name="recortados"/>.
    /// </summary>
    static DocumentData AdicionesDeClase(string uid, DocumentData entrada, ClassroomStudent registro, List<GuardadoPendiente.Lote> lotes, List<string> recortados)
    {
        var campos = new DocumentData();
        var raiz = "MainGroup." + uid + ".";
        foreach (var dia in lotes.SelectMany(l => l.Dias).GroupBy(d => d.Key))
        {
            double previo = registro.MonthlyTimeUse?.GetValueOrDefault(dia.Key) ?? 0;
            var suma = dia.Sum(d => d.Value);
            // A day stored over the cap before the server checked stays as it is: the server lets a day only grow.
            var total = Math.Max(previo, Math.Min(previo + suma, SegundosPorDia));
            if (total < previo + suma)
                recortados.Add(string.Create(CultureInfo.InvariantCulture, $"{dia.Key} tenía {previo:0.##} s y se sumaban {suma:0.##} s; se guardan {total:0.##} s y se pierden {previo + suma - total:0.##} s"));
            if (total != previo)
                campos[raiz + "MonthlyTimeUse." + dia.Key] = total;
        }

        var resultados = lotes.SelectMany(l => l.Evaluaciones).ToList();
        if (resultados.Count > 0)
        {
            // The stored results are appended to as they stand, so fields the school added stay.
            var lista = new List<object?>(entrada.GetValueOrDefault("Evaluaciones") as List<object?> ?? []);
            lista.AddRange(resultados);
            campos[raiz + "Evaluaciones"] = lista;
        }

        return campos;
    }

    /// <summary>Another computer saved the learner record since the pending one was in step with it.</summary>
    bool GuardadoEnOtroEquipo(GuardadoPendiente p, DocumentData guardado)
    {
        if (!GuardadoEnOtroEquipo(p.Base, p.Lotes, guardado))
            return false;
        Warning("El alumno de " + p.Cuenta + " se guardó después en otro equipo; se conserva ese y solo se suman el tiempo de uso y los resultados pendientes");
        return true;
    }

    static bool GuardadoEnOtroEquipo(string? base_, List<GuardadoPendiente.Lote> lotes, DocumentData guardado)
    {
        var aplicados = Aplicados(guardado);
        var ultimo = aplicados.LastOrDefault();
        if (!lotes.Any(l => l.Id == ultimo))
            return ultimo != base_;
        // The last batches stored are this save's, sent before and unheard: that send found another
        // computer's save when the id before its first batch is not the one it was in step with.
        var primero = aplicados.FindIndex(id => lotes.Any(l => l.Id == id));
        return primero > 0 && aplicados[primero - 1] != base_;
    }

    /// <summary>
    /// The ids of the latest batches once <paramref name="nuevos"/> are stored. When this save's batches
    /// alone would fill them, the id stored just before its first batch stays in front of the last of
    /// them: sent again after its answer was lost, the save can still tell whether it found another
    /// computer's. A batch of this save left out is still known by its computer's number.
    /// </summary>
    static List<string> UltimosIds(List<string> aplicados, List<GuardadoPendiente.Lote> nuevos, List<GuardadoPendiente.Lote> lotes)
    {
        var ids = aplicados.Concat(nuevos.Select(l => l.Id)).ToList();
        var primero = ids.FindIndex(id => lotes.Any(l => l.Id == id));
        if (primero > 0 && ids.Count - primero >= AccessRules.SavesKept)
            return [ids[primero - 1], .. ids.TakeLast(AccessRules.SavesKept - 1)];
        return ids.TakeLast(AccessRules.SavesKept).ToList();
    }

    /// <summary>
    /// What this computer played since it was last in step with the document, when the stored learner
    /// record stands: the batches without the seconds that record held then (the first move here took
    /// them along, and the stored record still counts them), and the seconds gathered here not yet moved.
    /// </summary>
    static (List<GuardadoPendiente.Lote> Lotes, double SinMover) SoloDeEsteEquipo(List<GuardadoPendiente.Lote> lotes, double? segundosBase, double sinMover)
    {
        var resta = segundosBase ?? 0;
        var propios = new List<GuardadoPendiente.Lote>();
        foreach (var lote in lotes)
        {
            var propio = new GuardadoPendiente.Lote { Id = lote.Id, Pedido = lote.Pedido };
            propio.Evaluaciones.AddRange(lote.Evaluaciones);
            foreach (var (dia, segundos) in lote.Dias)
            {
                var quitados = Math.Min(resta, segundos);
                resta -= quitados;
                if (segundos > quitados)
                    propio.Dias[dia] = segundos - quitados;
            }

            propios.Add(propio);
        }

        return (propios, Math.Max(0, sinMover - resta));
    }

    /// <summary>
    /// How many of <paramref name="lotes"/> are stored, the last of them at <paramref name="ultimo"/>
    /// (-1: none), and the seconds not yet moved of this computer's that the stored record counts: those
    /// at the base, or those the send that stored the last of them took along. Null when that is not
    /// known (a file from an earlier version): nothing more is then added.
    /// </summary>
    static (int Guardados, double? Contados)? ContadosYa(List<GuardadoPendiente.Lote> lotes, int ultimo, double? segundosBase) =>
        ultimo < 0 ? (0, segundosBase) : lotes[ultimo].Segundos is { } llevados ? (ultimo + 1, llevados) : null;

    /// <summary>A stored learner record with <paramref name="segundos"/> more not yet moved; null when there is none.</summary>
    static DocumentData? ConSegundos(DocumentData? alumno, double segundos) =>
        alumno is null ? null : new DocumentData(alumno) { ["LastDayTimeUse"] = Segundos(alumno) + segundos };

    /// <summary>The seconds a learner record holds not yet moved to the classroom.</summary>
    static double Segundos(DocumentData alumno) =>
        alumno.GetValueOrDefault("LastDayTimeUse") is { } valor ? Convert.ToDouble(valor, CultureInfo.InvariantCulture) : 0;

    /// <summary>The seconds not yet moved of the learner record a document holds.</summary>
    static double SinMover(DocumentData documento) => documento.GetValueOrDefault("Alumno") is DocumentData alumno ? Segundos(alumno) : 0;

    static bool ConAdiciones(GuardadoPendiente.Lote lote) => lote.Dias.Count > 0 || lote.Evaluaciones.Count > 0;

    /// <summary>
    /// The batches whose additions the classroom's refusal <paramref name="motivo"/> is about: those
    /// with results when it names the results, those with use time when it names the use time, and
    /// every batch with additions when it names neither (the entry grown too large, say).
    /// </summary>
    static List<GuardadoPendiente.Lote> Rechazados(List<GuardadoPendiente.Lote> lotes, string motivo)
    {
        var conAdiciones = lotes.Where(ConAdiciones).ToList();
        var nombrados = motivo.Contains(".Evaluaciones", StringComparison.Ordinal) ? conAdiciones.Where(l => l.Evaluaciones.Count > 0).ToList()
            : motivo.Contains(".MonthlyTimeUse", StringComparison.Ordinal) ? conAdiciones.Where(l => l.Dias.Count > 0).ToList()
            : conAdiciones;
        return nombrados.Count > 0 ? nombrados : conAdiciones;
    }

    /// <summary>
    /// Whether the batch <paramref name="id"/> is stored on the document: among the ids of the latest
    /// saves, or, for an id that carries its computer and number, not above the number the document
    /// took last from that computer, however many saves came between. A document written only by
    /// earlier versions, and a batch id of the earlier form, have the window of latest ids alone.
    /// </summary>
    static bool Aplicado(DocumentData guardado, string id) =>
        Aplicados(guardado).Contains(id)
        || NumeracionLotes.Leer(id) is var (equipo, numero) && Numeros(guardado).GetValueOrDefault(equipo) >= numero;

    /// <summary>Batches that no send took, whose ids the document shows already, and the numbers it took from each computer.</summary>
    sealed class LotesConIdUsado(List<string> ids, Dictionary<string, long> numeros) : Exception("batch ids used already: " + string.Join(", ", ids))
    {
        public List<string> Ids { get; } = ids;

        public Dictionary<string, long> Numeros { get; } = numeros;
    }

    // The number of the latest batch the document took from each computer, by the computer's id.
    const string CampoNumeros = "UltimoEnvioPorEquipo";

    static Dictionary<string, long> Numeros(DocumentData guardado) =>
        guardado.GetValueOrDefault(CampoNumeros) is DocumentData numeros
            ? numeros.Where(n => n.Value is long).ToDictionary(n => n.Key, n => (long)n.Value!, StringComparer.Ordinal)
            : [];

    /// <summary>
    /// The numbers of the document with those <paramref name="nuevos"/> carry taken in; null when they
    /// carry none. At most <see cref="AccessRules.ComputersKept"/> computers are kept: room for a new
    /// one is made by leaving out computers with no save among the latest ids, in the order of their ids.
    /// </summary>
    static DocumentData? NumerosConLotes(DocumentData guardado, List<GuardadoPendiente.Lote> nuevos, List<string> aplicados)
    {
        var numeros = Numeros(guardado);
        var cambiados = false;
        foreach (var (equipo, numero) in nuevos.Select(l => NumeracionLotes.Leer(l.Id)).OfType<(string, long)>())
        {
            if (numeros.GetValueOrDefault(equipo) >= numero)
                continue;
            numeros[equipo] = numero;
            cambiados = true;
        }

        if (!cambiados)
            return null;
        var recientes = aplicados.Concat(nuevos.Select(l => l.Id)).TakeLast(AccessRules.SavesKept)
            .Select(NumeracionLotes.Leer).OfType<(string Equipo, long)>().Select(l => l.Equipo).ToHashSet(StringComparer.Ordinal);
        foreach (var viejo in numeros.Keys.Where(e => !recientes.Contains(e)).Order(StringComparer.Ordinal).Take(numeros.Count - AccessRules.ComputersKept).ToList())
            numeros.Remove(viejo);
        return new DocumentData(numeros.Select(n => KeyValuePair.Create(n.Key, (object?)n.Value)));
    }

    /// <summary>The ids of the latest batches stored, oldest first: a list, or the single id older saves wrote.</summary>
    static List<string> Aplicados(DocumentData guardado) => guardado.GetValueOrDefault("UltimoEnvio") switch
    {
        string id => [id],
        List<object?> ids => ids.OfType<string>().ToList(),
        _ => [],
    };

    // A missing field reads as 0, as the stored record writes it.
    static long Numero(DocumentData datos, string campo) => GuardadoPendiente.Numero(datos.GetValueOrDefault(campo));

    /// <summary>Sends the waiting saves again when their time comes, while their account is signed in.</summary>
    void ReintentarSiToca()
    {
        // While the server is away its return is awaited instead: the load that follows sends the save.
        if (sinConexion || proximoReintento is not { } cuando || game.Clock.UnscaledTime < cuando || !envios.IsCompleted)
            return;
        proximoReintento = null;
        if (!EnviarProgresoPendiente() && pendiente is not null)
            proximoReintento = game.Clock.UnscaledTime + esperaReintento;
    }

    /// <summary>After a load: a save left waiting by an earlier run or session, or by a child the family chose another over, goes out now.</summary>
    void EnviarTrasCargar() => EnviarProgresoPendiente();

    static TimestampTutor ATutor(Timestamp t) => new(t.Seconds, t.Nanoseconds);
}
