using Zelvira.Engine.Graphics;

namespace Zelvira.Game.Engagement;

/// <summary>A notification waiting to fire: when, what it says and how its icon looks.</summary>
public sealed record ScheduledNotification(int Id, DateTime FireAt, string Title, string Text, Color IconColour, string SmallIcon);
