/// <summary>The notices fetched at boot.</summary>
[Unbuilt]
public class NoticeUrl;
