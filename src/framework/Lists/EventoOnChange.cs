namespace Nuvaro.Framework.Lists;

/// <summary>A paged list moved to a page; read <see cref="ScrollObjsDinamico.CurrentPage"/> to know which.</summary>
public delegate void EventoOnChange();
