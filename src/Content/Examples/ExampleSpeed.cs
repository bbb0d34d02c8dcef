using Tolvaric.SDK.GameplayFramework.GameContainersExample;
using TolvaricLab.Character.Attributes.Attribute;

namespace Brakkel.Content.Examples;

/// <summary>The runner's speed as an attribute that strips can boost; written into the character every frame.</summary>
public sealed class ExampleSpeed : ScriptBehaviour
{
    public ExampleGameCharacter? character;

    [NonSerialized]
    public AttributeFloat speed = new(5f);

    protected override void Update()
    {
        if (character.IsAlive())
        {
            character.moveSpeed = speed.Value;
        }
    }
}
