namespace Common;

/// <summary>A listener without arguments.</summary>
public delegate void Callback();

/// <summary>A listener with one argument. Not variant, so that the event bus can match types exactly.</summary>
public delegate void Callback<T>(T arg);

/// <summary>A listener with two arguments.</summary>
public delegate void Callback<T, U>(T arg1, U arg2);

/// <summary>A listener with three arguments.</summary>
public delegate void Callback<T, U, V>(T arg1, U arg2, V arg3);
