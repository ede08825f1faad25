/// <summary>Marks a message object: the single argument of the message-object form of the event bus.</summary>
public interface EventMsgBase
{
}
