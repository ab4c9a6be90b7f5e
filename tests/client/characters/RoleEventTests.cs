/*
 * Plays a looping animation on an avatar and compares the order of reactions and listener calls
 * heard in 2.5 seconds.
 */
namespace Praxon.Tests;

public class RoleEventTests : AvatarTest
{
    [Theory]
    [InlineData("events:AddListener('hop', nil, note 'end', '')", "react end react react")]
    [InlineData("events:AddListener('hop', nil, note 'end', 'named')", "react react react")]
    [InlineData("events:AddListener('wave', nil, note 'end', nil)", "react react react")]
    [InlineData("events:AddListener('hop', nil, note 'end', nil); events:Clear()", "react react react")]
    [InlineData("events:AddListener('hop', nil, function() events:AddListener('hop', nil, note 'next') end)", "react react next react")]
    public void EveryReactionIsPassedOnAndAListenerHearsOneEnd(string listening, string heard)
    {
        // Three loops give three reactions. In the last case the listener added during the first
        // end hears the second, and neither listener is called twice.
        Lua($"events = avatar:GetComponent(SkeletonRoleEvent); {listening}; avatar.skelAnim:Play('hop', true)");

        StepSeconds(2.5);

        Assert.Equal(heard, string.Join(' ', Calls));
    }
}
