/*
 * Keeps one combined delegate per type on the game's singleton; subscribing adds to it,
 * unsubscribing subtracts, and Fire runs it synchronously.
 */
using Nuvaro.Engine.Running;
using Nuvaro.Framework.Navigation;

namespace Nuvaro.Framework.Utilities;

/// <summary>Events without arguments, keyed by a type, on the game's one bus.</summary>
public sealed class EventBus : Singleton<EventBus>
{
    Dictionary<Type, Action?>? m_EventDictionary;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsInstance)
            m_EventDictionary ??= [];
    }

    public static void Suscribir<T>(Game juego, Action listener)
    {
        var eventos = Eventos(juego);
        // A missing key reads as null, and null plus a listener is that listener; one added twice
        // runs twice.
        eventos[typeof(T)] = eventos.GetValueOrDefault(typeof(T)) + listener;
    }

    public static void QuitarSuscripcion<T>(Game juego, Action listener)
    {
        var eventos = Eventos(juego);
        // Removing the last listener leaves a null entry, which Fire treats like a missing key.
        if (eventos.TryGetValue(typeof(T), out var evento))
            eventos[typeof(T)] = evento - listener;
    }

    /// <summary>Raises the event of <typeparamref name="T"/>; with nobody subscribed it only warns.</summary>
    public static void Fire<T>(Game juego)
    {
        // Delegates are immutable, so a listener that subscribes or unsubscribes here changes only
        // later calls.
        if (Eventos(juego).GetValueOrDefault(typeof(T)) is { } evento)
            evento();
        else
            juego.Log.Warning("No hay ningún Evento suscrito para este EventBusType." + typeof(T).Name);
    }

    static Dictionary<Type, Action?> Eventos(Game juego) => Instance(juego).m_EventDictionary ??= [];
}
