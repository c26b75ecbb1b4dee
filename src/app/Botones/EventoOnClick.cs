namespace Nuvaro.App.Botones;

/// <summary>A tap on an avatar button, with the button.</summary>
public delegate void EventoOnClick(BotonAvatar boton);
