namespace resource;

/// <summary>Local version entries.</summary>
[Unbuilt]
public class LocalIniFile;
