/*
 * Lets Registries offer components to sets without knowing their type.
 */
namespace Engine.Core;

internal interface IComponentSet
{
    bool Accepts(Component component);

    void Add(Component component);

    void Remove(Component component);
}
