using protobuf;

/// <summary>One game server of the server list.</summary>
[Unbuilt]
public class ServerInfoRegion
{
    public PB_Proto proto;
}
