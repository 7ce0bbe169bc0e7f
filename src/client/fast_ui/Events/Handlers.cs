namespace fast_ui;

/// <summary>Hears of every UI event, whichever node fired it.</summary>
public delegate void BroadcastEventHandler(UIEventData eventData);

/// <summary>Fills a node from one data element.</summary>
public delegate void UpdateUIHandler<T>(UINode node, T data);

/// <summary>Says whether a red dot shows.</summary>
public delegate bool RedFlagHandler<T>(T data);
