namespace Zelvira.Engine.Core;

/// <summary>A component field value that a copied object must own separately (event lists, for example).</summary>
public interface ICopyOnInstantiate
{
    object CopyForInstance();
}
