namespace Ironwarden.Engine;

/// <summary>If / IfNot test a bool or trigger; Greater / Less a float or int; Equals / NotEqual an int.</summary>
public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }
