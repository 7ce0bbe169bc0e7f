/*
 * Numbers the kinds of server-driven character from 1 to 9 for RobotCharacter.robot_type; 0 names
 * no kind, and each number belongs to one kind only.
 */
namespace entity;

/// <summary>Kinds of server-driven character.</summary>
public static class RobotDefs
{
    public const int ROBOT_TYPE_NORMAL = 1;
    public const int ROBOT_TYPE_CITY_REST = 2;
    public const int ROBOT_TYPE_ARENA = 3;
    public const int ROBOT_TYPE_CLONE = 4;
    public const int ROBOT_TYPE_DUOMAOMAO = 5;
    public const int ROBOT_TYPE_AVATAR = 6;
    public const int ROBOT_TYPE_STRANGER = 7;
    public const int ROBOT_TYPE_FIGHT = 8;
    public const int ROBOT_TYPE_TIANFU_CLONE = 9;
}
