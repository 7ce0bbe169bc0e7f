using protobuf;

namespace entity;

/// <summary>A second channel for changes of the <see cref="Character"/>.</summary>
[UpdateMessage]
public sealed class M2C_CHARACTER_SEND_UPDATE2 : CharacterFields;
