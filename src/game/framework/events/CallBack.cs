/// <summary>The listener types of <see cref="EventCenter"/>, by number of arguments.</summary>
public delegate void CallBack();
public delegate void CallBack<T>(T t);
public delegate void CallBack<T, X>(T t, X x);
public delegate void CallBack<T, X, Y>(T t, X x, Y y);
public delegate void CallBack<T, X, Y, Z>(T t, X x, Y y, Z z);
public delegate void CallBack<T, X, Y, Z, W>(T t, X x, Y y, Z z, W w);
