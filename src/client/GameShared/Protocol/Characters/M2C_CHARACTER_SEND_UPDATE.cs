using protobuf;

namespace entity;

/// <summary>The changed members of the <see cref="Character"/>, under the same names.</summary>
[UpdateMessage]
public sealed class M2C_CHARACTER_SEND_UPDATE : CharacterFields;
