namespace resource;

/// <summary>Remote version entries.</summary>
[Unbuilt]
public class RemoteIniFile;
