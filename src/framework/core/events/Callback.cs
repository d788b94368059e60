/*
 * Delegate shapes for EventCenter's listeners; the type arguments are part of an event's
 * signature.
 */
namespace Framework;

public delegate void Callback();

public delegate void Callback<T>(T arg1);

public delegate void Callback<T, U>(T arg1, U arg2);

public delegate void Callback<T, U, V>(T arg1, U arg2, V arg3);

public delegate void Callback<T, U, V, X>(T arg1, U arg2, V arg3, X arg4);
