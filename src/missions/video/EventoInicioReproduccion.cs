/*
 * Signature of the argument-free event that CajaVideoEnSerie raises when a box starts playing.
 */
namespace Nuvaro.Missions.Video;

public delegate void EventoInicioReproduccion();
