/// <summary>A rewarded advert's completion handler that gets the advert's reason and extra arguments.</summary>
public delegate void CallBack<T>(AdWatchType adWatchType, T[] arg);
