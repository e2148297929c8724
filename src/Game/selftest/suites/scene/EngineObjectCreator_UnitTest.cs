/*
 * Checks how EngineObjectCreator builds components and fills their fields by name. Each test
 * starts from a fresh Subject, whose fields all sit in its base class and are read back through
 * the Fields tuple.
 */
using static Plinth.UnitTest.Assert;

namespace CoinShover;

/// <summary>Components are built with chosen editor fields.</summary>
public sealed class EngineObjectCreator_UnitTest : TestCase
{
    Subject m_subject = null!;

    public override void setup() => m_subject = EngineObjectCreator.create_object<Subject>();

    public override void shutdown() => GameHelper.destroy_object(m_subject);

    [UnitTestMethod]
    public void test_create_unit_test_object()
    {
        is_false(m_subject.SceneObject.ActiveSelf);
        is_equal((true, "string value", 81923), m_subject.Fields);

        // Given a scene object, the creator adds the component to it and makes no new one. Fields
        // left out of the dictionary keep their initial values.
        var second = EngineObjectCreator.create_object<Subject>(
            m_subject.SceneObject, new() { ["m_bool_field"] = false, ["m_string_field"] = "new string value" });
        is_equal(m_subject.SceneObject, second.SceneObject);
        is_equal((false, "new string value", 81923), second.Fields);
    }

    [UnitTestMethod]
    public void test_set_serialized_field()
    {
        EngineObjectCreator.set_serialized_field(m_subject, "m_string_field", "inherited and private");
        // Fields without EditorField and unknown names are ignored without an exception, so 81923
        // stays.
        EngineObjectCreator.set_serialized_field(m_subject, "m_unmarked_field", 1);
        EngineObjectCreator.set_serialized_field(m_subject, "m_unknown_field", 1);
        is_equal((true, "inherited and private", 81923), m_subject.Fields);
    }

    class SubjectBase : Component
    {
        /// <summary>
        /// The fields are private to the base class, so finding them from a Subject means searching
        /// its base types too.
        /// </summary>
        [EditorField] readonly bool m_bool_field = true;
        [EditorField] readonly string m_string_field = "string value";
        readonly int m_unmarked_field = 81923;

        public (bool, string, int) Fields => (m_bool_field, m_string_field, m_unmarked_field);
    }

    sealed class Subject : SubjectBase;
}
