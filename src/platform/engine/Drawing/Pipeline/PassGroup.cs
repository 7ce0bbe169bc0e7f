namespace Vorl.Engine;

/// <summary>Which of a shader's passes a draw takes: a camera draws the deferred passes of its opaque things apart.</summary>
internal enum PassGroup
{
    All,
    Undeferred,
    Deferred,
}
