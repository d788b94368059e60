---@meta
-- Generated from the C# summaries: VUMO_WRITE_DOCS=1 ./test HouseTests

--- Where Lua reports the errors that it has caught itself.
---@class Framework.ScriptErrors
Framework.ScriptErrors = {}
--- Treats the text as a script error that nobody handled: it reaches the log and the crash reports.
---@param messageWithTraceback string
function Framework.ScriptErrors.Report(messageWithTraceback) end

--- An event as scripts see it: `button.Clicked:Add(self.OnClick, self)`.
---@class Framework.ScriptEvent
Framework.ScriptEvent = {}
---@param handler function
---@param target? table
function Framework.ScriptEvent:Add(handler, target) end
--- Takes the same function and table that were added.
---@param handler function
---@param target? table
function Framework.ScriptEvent:Remove(handler, target) end

--- Where a text, or the children of a layout, stand in their rectangle.
---@enum Host.Alignment
Host.Alignment = { UpperLeft = 0, UpperCenter = 1, UpperRight = 2, MiddleLeft = 3, MiddleCenter = 4, MiddleRight = 5, LowerLeft = 6, LowerCenter = 7, LowerRight = 8 }

--- A component that the frame's animation stage moves on while it is active and enabled.
---@class Host.AnimatedComponent : Host.SceneScript
Host.AnimatedComponent = {}
--- Moves the animation on by some seconds and shows the result at once. With 0 it only shows it.
---@param seconds number
function Host.AnimatedComponent:Advance(seconds) end

--- Owns a skeleton, animates it, and draws it through the node's mesh renderer.
---@class Host.AnimatedSkeleton : Host.AnimatedComponent
---@field Data Host.SkeletonData? Other data gives a new skeleton and a new playback.
---@field InitialSkin string? The skin that a new skeleton wears.
---@field InitialAnimation string? The animation that a new skeleton plays on track 0.
---@field InitialLoops boolean
---@field Skeleton Host.Skeleton
---@field Playback Host.SkeletonPlayback The tracks of animations. Asking for them without `Data` is an error.
Host.AnimatedSkeleton = {}
--- Brings the mesh up to date now, for a camera that is rendered before the frame's end.
function Host.AnimatedSkeleton:Refresh() end

--- Keyed changes to the nodes and components at and below a node, with events.
---@class Host.AnimationClip : Host.HostObject
---@field Length number In seconds.
---@field Loops boolean
---@field Events Host.AnimationEvent[] In the order of their times.
Host.AnimationClip = {}
--- Adds an event for every node that plays the clip.
---@param added Host.AnimationEvent
function Host.AnimationClip:AddEvent(added) end

--- A call that a clip makes at a moment, to every component of its node that has a method of that name.
---@class Host.AnimationEvent
---@field Time number
---@field FunctionName string The method, which takes this event, one of its values, or nothing.
---@field Text string
---@field Float number
---@field Int integer
---@field Object Host.HostObject?
Host.AnimationEvent = {}
---@return Host.AnimationEvent
function Host.AnimationEvent.New() end

--- Plays the states of a controller by name. While it is inactive it rests where it is.
---@class Host.Animator : Host.AnimatedComponent
---@field Controller Host.AnimatorController?
---@field Speed number
---@field CurrentState string? None until the first frame or the first `Play`.
---@field CurrentClip Host.AnimationClip? The current state's clip, which stays after it has ended.
Host.Animator = {}
---@param stateName string
---@return boolean
function Host.Animator:HasState(stateName) end
--- Enters a state, a fraction of the way through it.
---@param stateName string
---@param normalisedTime? number
function Host.Animator:Play(stateName, normalisedTime) end

--- The named states of an animator. It begins in the first.
---@class Host.AnimatorController : Host.HostObject
Host.AnimatorController = {}

--- The running game: its folders, its kind of build and its end.
---@class Host.Application
---@field IsEditor boolean (static) Whether the game runs from its loose files.
---@field IsDebugBuild boolean (static)
---@field IsPlaying boolean (static)
---@field IsPaused boolean (static)
---@field DataPath string (static) The game's "Assets" folder.
---@field ContentPath string (static) The folder of the content that was packed with the game.
---@field PersistentDataPath string (static) The folder for what outlasts a run.
---@field TargetFrameRate integer (static) Frames a second at most; 0 or less for no cap.
Host.Application = {}
--- The address of that name in game.json, if it has one.
---@param name string
---@return string?
function Host.Application.GetAddress(name) end
--- Vibrates the device once; a desktop window flashes instead.
function Host.Application.Vibrate() end
--- Ends the game after this frame.
function Host.Application.Quit() end

--- An asset that is being loaded from a bundle in the background.
---@class Host.AssetRequest : Host.BackgroundOperation
---@field Asset Host.HostObject? None if the bundle has no such asset, was unloaded meanwhile, or the file is wrong, which Error then explains.
Host.AssetRequest = {}

--- One picture of a skeleton atlas: the main texture of the material that draws it, with premultiplied alpha.
---@class Host.AtlasPage
---@field Name string
---@field Material Host.Material
---@field Size Host.Vector2 In pixels.
---@field Texture Host.Texture? None once the atlas has been unloaded.
Host.AtlasPage = {}
---@param name string
---@param material Host.Material
---@return Host.AtlasPage
function Host.AtlasPage.New(name, material) end

--- A named picture on an atlas page, which may be stored turned, and with its clear margins cut off.
---@class Host.AtlasRegion
---@field Name string
---@field Page Host.AtlasPage
---@field Rect Host.Rect The pixels that it takes up on the page, from the page's bottom left.
---@field Rotated boolean Whether it is stored turned a quarter counter-clockwise.
---@field Size Host.Vector2 The size of what is stored, once it is turned upright.
---@field Offset Host.Vector2 The margins that were cut off at the left and at the bottom.
---@field FullSize Host.Vector2 The size before the margins were cut off.
---@field Original Host.AtlasRegion For a region that was made by repacking, the one that the artist made; otherwise this one.
Host.AtlasRegion = {}
--- A named picture on an atlas page, which may be stored turned, and with its clear margins cut off.
---@param name string
---@param page Host.AtlasPage
---@param rect Host.Rect
---@param rotated? boolean
---@return Host.AtlasRegion
function Host.AtlasRegion.New(name, page, rect, rotated) end
--- The same picture on another page, onto which its own was copied at a scale, with its corner at a place.
---@param newPage Host.AtlasPage
---@param pageCorner Host.Vector2
---@param scale number
---@return Host.AtlasRegion
function Host.AtlasRegion:MovedTo(newPage, pageCorner, scale) end
--- The texture coordinates of a point of the stored picture, whose bottom left is (0, 0) and top right (1, 1).
---@param point Host.Vector2
---@return Host.Vector2
function Host.AtlasRegion:UvAt(point) end

--- The fog and the ambient light that every camera draws with.
---@class Host.Atmosphere
---@field Current Host.Atmosphere (static)
---@field AmbientLight Host.Color
---@field Fog boolean
---@field FogMode Host.FogMode
---@field FogColor Host.Color
---@field FogDensity number For the two exponential modes.
---@field FogStart number Where linear fog begins, as a distance in front of the camera.
---@field FogEnd number Where linear fog hides everything.
Host.Atmosphere = {}

--- What a slot can show: triangles that carry an atlas region.
---@class Host.Attachment
---@field Name string
---@field Color Host.Color
---@field Region Host.AtlasRegion? Without a region nothing is drawn. A new one keeps the attachment's shape and size.
Host.Attachment = {}
--- A copy with a region and a colour of its own. That of a mesh is linked: it shares the geometry.
---@param name? string
---@return Host.Attachment
function Host.Attachment:Copy(name) end
---@param skeleton Host.SkeletonData
function Host.Attachment:RequireFit(skeleton) end

--- A sound: an Ogg Vorbis, MP3 or WAV file. A short one is decoded whole in the background when it is first needed; a long one, music above all, is decoded as it plays.
---@class Host.AudioClip : Host.HostObject
---@field SampleRate integer
---@field Channels integer
---@field Length number In seconds.
---@field IsStreamed boolean Whether the clip is decoded as it plays. Such a clip is ready to play at once.
---@field LoadState Host.ClipLoadState
Host.AudioClip = {}
--- Starts the decoding, unless that has been done.
function Host.AudioClip:LoadSamples() end

--- Where positional sound is heard from. The newest active one counts; without one, the main camera.
---@class Host.AudioListener : Host.SceneScript
Host.AudioListener = {}

--- Plays a clip, the same everywhere or from the place of its node. It stops when it is deactivated.
---@class Host.AudioSource : Host.SceneScript
---@field Clip Host.AudioClip? Another clip stops the one that is playing.
---@field Volume number What lies outside 0 to 1 sounds as the nearer of the two.
---@field Mute boolean A muted source plays on in silence.
---@field Loop boolean
---@field PlayOnActivate boolean
---@field SpatialBlend number From 0, the same everywhere, to 1, heard from the node's place.
---@field MinDistance number A positional sound is at full volume this near, and half as loud at each doubling of the distance.
---@field IsPlaying boolean False while the source is paused.
---@field IsPaused boolean
Host.AudioSource = {}
--- Goes on after a pause; otherwise plays the clip from its start.
function Host.AudioSource:Play() end
function Host.AudioSource:Pause() end
function Host.AudioSource:Stop() end

--- Work that runs on a worker thread and ends on the main thread, at the start of a frame.
---@class Host.BackgroundOperation
---@field IsDone boolean Whether the work has ended, well or badly.
---@field Error string? Why the work failed; none while it runs and after a success.
Host.BackgroundOperation = {}
--- Abandons work that has not ended. The result of work that has ended stays.
function Host.BackgroundOperation:Dispose() end

---@enum Host.BlendFactor
Host.BlendFactor = { Zero = 0, One = 1, SourceColor = 2, OneMinusSourceColor = 3, SourceAlpha = 4, OneMinusSourceAlpha = 5, DestinationColor = 6, OneMinusDestinationColor = 7, DestinationAlpha = 8, OneMinusDestinationAlpha = 9 }

--- A joint of one skeleton. Its "world" is the space of the skeleton's node.
---@class Host.Bone
---@field Skeleton Host.Skeleton
---@field Index integer
---@field Parent Host.Bone?
---@field Name string
---@field Position Host.Vector2
---@field Rotation number In degrees, counter-clockwise.
---@field Scale Host.Vector2
---@field WorldPosition Host.Vector2 As last computed by `UpdateWorld`.
---@field WorldRotation number The direction of the bone's x axis in degrees, as last computed.
Host.Bone = {}

--- Keeps its node on a bone of an animated skeleton, wherever the node is in the scene's tree.
---@class Host.BoneFollower : Host.SceneScript
---@field Target Host.AnimatedSkeleton?
---@field BoneName string
---@field FollowsRotation boolean
---@field FollowsFlip boolean Whether the node is mirrored along with the skeleton.
---@field FollowsScale boolean Whether the node takes the bone's own scale. Otherwise it keeps its size.
Host.BoneFollower = {}

--- A box whose sides follow the axes.
---@class Host.Bounds
---@field Center Host.Vector3
---@field Size Host.Vector3
---@field Extents Host.Vector3
---@field Min Host.Vector3
---@field Max Host.Vector3
Host.Bounds = {}
---@return Host.Bounds
function Host.Bounds.New() end
--- A box whose sides follow the axes.
---@param Center Host.Vector3
---@param Size Host.Vector3
---@return Host.Bounds
function Host.Bounds.New(Center, Size) end
---@param min Host.Vector3
---@param max Host.Vector3
---@return Host.Bounds
function Host.Bounds.FromCorners(min, max) end
---@param point Host.Vector3
---@return boolean
function Host.Bounds:Contains(point) end
---@param other Host.Bounds
---@return boolean
function Host.Bounds:Intersects(other) end
--- The smallest box that holds this one and the point.
---@param point Host.Vector3
---@return Host.Bounds
function Host.Bounds:Including(point) end
---@param other Host.Bounds
---@return Host.Bounds
function Host.Bounds:Including(other) end
--- The smallest box that holds this one after the transformation.
---@param matrix Host.Matrix4x4
---@return Host.Bounds
function Host.Bounds:Transformed(matrix) end

--- A box that moves, turns and scales with its node.
---@class Host.BoxCollider : Host.Collider
---@field Center Host.Vector3
---@field Size Host.Vector3
Host.BoxCollider = {}

--- An open set of assets. Each is imported when it is first asked for, and is the same object from then on.
---@class Host.Bundle : Host.HostObject
---@field AssetNames string[] The full names of the assets: "assets/gameassets/" and the file's path, in lower case.
Host.Bundle = {}
--- Opens the bundle at a path or address, and waits for it; none if it is missing or damaged.
---@param path string
---@return Host.Bundle?
function Host.Bundle.Open(path) end
--- Treats a file or a folder under Assets/GameAssets as the bundle that it would be packed into.
---@param path string
---@return Host.Bundle?
function Host.Bundle.OpenLoose(path) end
--- An asset goes by its full name or by its file's name without the extension, in any case.
---@param name string
---@return boolean
function Host.Bundle:Contains(name) end
--- The asset of that name and type; none if there is none. A wrong file is logged.
---@generic T : Host.HostObject
---@param name string
---@param type? T
---@return T?
function Host.Bundle:LoadAsset(name, type) end
--- Loads an asset with the reading and decoding done in the background.
---@param name string
---@param type? table
---@return Host.AssetRequest
function Host.Bundle:LoadAssetAsync(name, type) end
---@return Host.HostObject[]
function Host.Bundle:LoadAllAssets() end
--- The bytes of an asset's file, with no object made of them.
---@param name string
---@return string?
function Host.Bundle:ReadBytes(name) end
--- Closes the bundle. Assets that are not destroyed with it stay until UnusedAssets.Unload finds them unused.
---@param destroyAssets boolean
function Host.Bundle:Unload(destroyAssets) end

--- The list of a build's bundles by file name, with what each depends on and its hash.
---@class Host.BundleManifest : Host.HostObject
Host.BundleManifest = {}
---@return string[]
function Host.BundleManifest:GetAllBundles() end
--- The bundles that hold what this one's assets refer to; empty for an unknown name.
---@param name string
---@return string[]
function Host.BundleManifest:GetDirectDependencies(name) end
--- The dependencies of a bundle and theirs in turn, each once.
---@param name string
---@return string[]
function Host.BundleManifest:GetAllDependencies(name) end
--- 32 hexadecimal digits; all zeros for an unknown name.
---@param name string
---@return string
function Host.BundleManifest:GetHash(name) end
---@return Host.BundleManifest
function Host.BundleManifest.New() end

--- A control that reports clicks.
---@class Host.Button : Host.Control
---@field Clicked Framework.ScriptEvent `fun()`
Host.Button = {}
--- Removes every listener, whoever added it.
function Host.Button:ClearClicked() end
---@param pointer Host.PointerEvent
function Host.Button:OnPointerClick(pointer) end

--- Draws what it sees onto the screen or into a texture, in every frame while it is enabled. It looks along +z.
---@class Host.Camera : Host.SceneScript
---@field MainTag string (static)
---@field Main Host.Camera? (static) The first enabled camera whose node has the tag "MainCamera".
---@field Depth number Cameras draw from the lowest depth to the highest, those with a target texture before the others.
---@field ClearMode Host.ClearMode
---@field BackgroundColor Host.Color
---@field CullingMask integer The layers that the camera sees.
---@field TargetTexture Host.RenderTexture? Where the picture goes; none, or a destroyed one, stands for the screen.
---@field AllowMultisampling boolean Whether the picture that screen effects get is multisampled as the target texture is.
---@field Orthographic boolean
---@field OrthographicSize number Half the height of an orthographic view, in world units.
---@field FieldOfView number The vertical angle of a perspective view, in degrees.
---@field NearClip number
---@field FarClip number
---@field PixelWidth integer
---@field PixelHeight integer
---@field Aspect number The target's width over its height.
---@field Projection Host.Matrix4x4 From view space to clip space. One that is set holds, whatever else changes, until it is reset.
---@field WorldToView Host.Matrix4x4 Into view space, which looks down -z. The node's scale plays no part.
---@field Frustum Host.Frustum
---@field BeforeCull Framework.ScriptEvent `fun(obj: Host.Camera)` Raised before the camera works out what it sees.
---@field BeforeRender Framework.ScriptEvent `fun(obj: Host.Camera)` Raised after culling; a projection that is set now is the one drawn with.
---@field Effects Framework.ScriptEvent `fun(source: Host.RenderTexture, destination: Host.RenderTexture?)` The camera's picture passes through each of these in turn on its way to the target.
Host.Camera = {}
--- Draws now, enabled or not.
function Host.Camera:Render() end
function Host.Camera:ResetProjection() end
--- Row and column count from 0, in the matrix that multiplies column vectors.
---@param row integer
---@param column integer
---@return number
function Host.Camera:GetProjectionElement(row, column) end
--- Row and column count from 0, in the matrix that multiplies column vectors.
---@param row integer
---@param column integer
---@param value number
function Host.Camera:SetProjectionElement(row, column, value) end
--- x and y run from 0 to 1 across the picture; z is the distance in front of the camera, negative behind it.
---@param point Host.Vector3
---@return Host.Vector3
function Host.Camera:WorldToViewportPoint(point) end
--- x and y are pixels from the bottom left; z is the distance in front of the camera, negative behind it.
---@param point Host.Vector3
---@return Host.Vector3
function Host.Camera:WorldToScreenPoint(point) end
---@param point Host.Vector3
---@return Host.Vector3
function Host.Camera:ViewportToScreenPoint(point) end
---@param point Host.Vector3
---@return Host.Vector3
function Host.Camera:ScreenToViewportPoint(point) end
--- The point that is seen at x and y, at the distance z in front of the camera.
---@param point Host.Vector3
---@return Host.Vector3
function Host.Camera:ViewportToWorldPoint(point) end
--- The point that is seen at the pixel x, y, at the distance z in front of the camera.
---@param point Host.Vector3
---@return Host.Vector3
function Host.Camera:ScreenToWorldPoint(point) end
--- The ray starts on the near plane.
---@param point Host.Vector2
---@return Host.Ray
function Host.Camera:ViewportPointToRay(point) end
--- The ray starts on the near plane.
---@param point Host.Vector2
---@return Host.Ray
function Host.Camera:ScreenPointToRay(point) end

--- The root of a UI tree: it draws the graphics below it, parents first, and lets pointers hit them.
---@class Host.Canvas : Host.Widget
---@field Mode Host.CanvasMode A canvas within another follows that one's mode, camera and scale.
---@field WorldCamera Host.Camera? Draws a camera canvas, which without one is an overlay. A world canvas is pointed at through it, or the main one.
---@field PlaneDistance number
---@field SortingOrder integer Higher orders are drawn later and hit first.
---@field OverrideSorting boolean Whether a canvas within another is drawn by its own sorting order, free of the masks above it.
---@field ScaleFactor number Pixels per unit, as the root's scaler has it.
---@field Root Host.Canvas The outermost canvas at or above this one.
---@field EventCamera Host.Camera? The camera for converting screen points; none for an overlay.
---@field IsOverlay boolean
---@field PixelRect Host.Rect The pixels that the canvas is drawn onto.
Host.Canvas = {}
--- Rebuilds the layouts and meshes that are dirty before the call returns.
function Host.Canvas.UpdateNow() end

---@enum Host.CanvasMode
Host.CanvasMode = { Overlay = 0, Camera = 1, World = 2 }

--- What a canvas draws for one node. As a rule the node's graphic fills it.
---@class Host.CanvasRenderer : Host.SceneScript
---@field Color Host.Color Multiplies the mesh's colours, leaving the graphic's own colour as it is.
---@field Alpha number
---@field Material Host.Material? Without one the mesh is not drawn before the node's children.
---@field Texture Host.Texture?
---@field PopMaterial Host.Material? With one the mesh is drawn once more, after the node's whole subtree.
Host.CanvasRenderer = {}
--- Takes a copy of the mesh.
---@param mesh Host.UIMesh
function Host.CanvasRenderer:SetMesh(mesh) end
--- Takes a copy of the mesh.
---@param mesh Host.Mesh
function Host.CanvasRenderer:SetMesh(mesh) end
--- Drops the mesh.
function Host.CanvasRenderer:Clear() end

--- Decides how many pixels a unit of its node's canvas takes.
---@class Host.CanvasScaler : Host.Widget
---@field Mode Host.ScaleMode
---@field ReferenceResolution Host.Vector2
---@field Match number 0 matches the reference's width, 1 its height.
---@field ScaleFactor number The constant scale; on a world canvas, the pixels per unit that glyphs are drawn with.
Host.CanvasScaler = {}

--- What a camera wipes before it draws.
---@enum Host.ClearMode
Host.ClearMode = { SolidColor = 0, DepthOnly = 1, Nothing = 2 }

--- How far the decoding of a clip has got.
---@enum Host.ClipLoadState
Host.ClipLoadState = { Unloaded = 0, Loading = 1, Loaded = 2, Failed = 3 }

--- Plays one of its clips at a time, chosen by name. A clip that ends leaves its last pose and rewinds.
---@class Host.ClipPlayer : Host.AnimatedComponent
---@field Clips Host.AnimationClip[]
---@field DefaultClip Host.AnimationClip? What plays when no name is given. It need not be among the clips; without it, the first of them is taken.
---@field PlaysAutomatically boolean Whether the default clip starts whenever the component is activated.
Host.ClipPlayer = {}
---@param clipName string
---@return Host.ClipState
function Host.ClipPlayer:GetState(clipName) end
--- Whether the named clip is playing, or without a name, any.
---@param clipName? string
---@return boolean
function Host.ClipPlayer:IsPlaying(clipName) end
--- Plays a clip from its state's time at its state's speed, and stops any other.
---@param clipName? string
function Host.ClipPlayer:Play(clipName) end
--- Stops and rewinds the clip; the pose stays.
function Host.ClipPlayer:Stop() end

--- A clip as one node plays it.
---@class Host.ClipState
---@field Clip Host.AnimationClip
---@field Speed number Below 0 the clip plays backward.
---@field Time number Seconds from the clip's start.
---@field IsPlaying boolean
Host.ClipState = {}

--- The desktop's clipboard; without a desktop, one that only this game sees.
---@class Host.Clipboard
---@field Text string (static)
Host.Clipboard = {}

--- A shape that rays can hit and that can act as a trigger area.
---@class Host.Collider : Host.SceneScript
---@field IsTrigger boolean Whether the scripts of both nodes are told when another collider enters or leaves this one.
---@field Bounds Host.Bounds The box around the shape, in the world.
Host.Collider = {}

---@enum Host.ColorWrites
Host.ColorWrites = { None = 0, Red = 1, Green = 2, Blue = 4, Alpha = 8, All = 15 }

--- Sets its children one under the other, from the top.
---@class Host.ColumnLayout : Host.LineLayout
Host.ColumnLayout = {}

--- How a new value must stand to the one in the buffer for a pixel to be drawn.
---@enum Host.CompareFunction
Host.CompareFunction = { Never = 0, Less = 1, Equal = 2, LessEqual = 3, Greater = 4, NotEqual = 5, GreaterEqual = 6, Always = 7 }

--- A part of a scene node. Components are made by `AddComponent`.
---@class Host.Component : Host.HostObject
---@field Node Host.SceneNode The node that carries this component.
---@field Transform Host.Transform
Host.Component = {}
---@generic T : Host.Component
---@param type T
---@return T?
function Host.Component:GetComponent(type) end
---@param typeName string
---@return Host.Component?
function Host.Component:GetComponent(typeName) end

--- Sizes its pane to what the node's text, image or layout group asks for.
---@class Host.ContentSizeFitter : Host.LayoutController
---@field HorizontalFit Host.FitMode
---@field VerticalFit Host.FitMode
Host.ContentSizeFitter = {}

--- A widget that the player operates. It tints a graphic to show that it is hovered, pressed or switched off.
---@class Host.Control : Host.Widget
---@field Interactable boolean Whether the control answers the player. It blocks what is behind it either way.
---@field TargetGraphic Host.Graphic? The graphic that is tinted; without one, that of the control's own node.
---@field Colors Host.ControlColors
Host.Control = {}
---@param pointer Host.PointerEvent
function Host.Control:OnPointerDown(pointer) end
---@param pointer Host.PointerEvent
function Host.Control:OnPointerUp(pointer) end
---@param pointer Host.PointerEvent
function Host.Control:OnPointerEnter(pointer) end
---@param pointer Host.PointerEvent
function Host.Control:OnPointerExit(pointer) end

--- What a control's graphic is multiplied by in each state.
---@class Host.ControlColors
---@field Normal Host.Color
---@field Hovered Host.Color
---@field Pressed Host.Color
---@field Disabled Host.Color
Host.ControlColors = {}
---@return Host.ControlColors
function Host.ControlColors.New() end
--- What a control's graphic is multiplied by in each state.
---@param Normal Host.Color
---@param Hovered Host.Color
---@param Pressed Host.Color
---@param Disabled Host.Color
---@return Host.ControlColors
function Host.ControlColors.New(Normal, Hovered, Pressed, Disabled) end

--- Writes a report of each distinct exception into the "crashes" folder of the game's data.
---@class Host.CrashAgent
---@field IsInitialized boolean (static)
Host.CrashAgent = {}
--- From now on reports every exception that reaches the console or ends the process.
function Host.CrashAgent.EnableExceptionHandler() end
---@param userId string
function Host.CrashAgent.SetUserId(userId) end
--- Keeps a line for the reports that follow.
---@param line string
function Host.CrashAgent.PrintLog(line) end
---@param name string
---@param message string
---@param stackTrace string
---@param quitProgram? boolean
function Host.CrashAgent.ReportError(name, message, stackTrace, quitProgram) end

--- The faces that are left out.
---@enum Host.CullMode
Host.CullMode = { Off = 0, Front = 1, Back = 2 }

--- A value over time: cubic between its keys, and beyond them as its wrap says.
---@class Host.Curve
---@field Keys Host.CurveKey[] The keys in the order of their times.
---@field Wrap Host.CurveWrap
Host.Curve = {}
---@return Host.Curve
function Host.Curve.New() end
---@param ... Host.CurveKey
---@return Host.Curve
function Host.Curve.New(...) end
---@param startTime number
---@param startValue number
---@param endTime number
---@param endValue number
---@return Host.Curve
function Host.Curve.Linear(startTime, startValue, endTime, endValue) end
--- A curve without keys is 0 everywhere.
---@param time number
---@return number
function Host.Curve:Evaluate(time) end

--- A point of a curve, with the slopes at which the curve arrives and leaves. An infinite slope makes a step.
---@class Host.CurveKey
---@field Time number
---@field Value number
---@field InTangent number
---@field OutTangent number
Host.CurveKey = {}
---@return Host.CurveKey
function Host.CurveKey.New() end
--- A point of a curve, with the slopes at which the curve arrives and leaves. An infinite slope makes a step.
---@param Time number
---@param Value number
---@param InTangent? number
---@param OutTangent? number
---@return Host.CurveKey
function Host.CurveKey.New(Time, Value, InTangent, OutTangent) end

--- What a curve does before its first key and after its last.
---@enum Host.CurveWrap
Host.CurveWrap = { Clamp = 0, Loop = 1, PingPong = 2 }

--- How a tween's progress is spread over its time: In starts slowly, Out ends slowly, Back overshoots.
---@enum Host.Ease
Host.Ease = { Linear = 0, InQuad = 1, OutQuad = 2, InOutQuad = 3, InSine = 4, OutSine = 5, InOutSine = 6, InBack = 7, OutBack = 8 }

--- A graphic that draws nothing but is hit by pointers all over its pane.
---@class Host.EmptyRaycast : Host.Graphic
Host.EmptyRaycast = {}

--- Turns touches and the mouse into the pointer events of the UI. Every canvas is a raycaster.
---@class Host.EventSystem
---@field DragThreshold integer (static) How many pixels a pressed pointer moves before it drags.
---@field Focused Host.SceneNode? (static) The node that has the keyboard.
Host.EventSystem = {}
--- The foremost raycast target under the point; the hit has no node when there is none.
---@param screenPoint Host.Vector2
---@return Host.UIHit
function Host.EventSystem.Raycast(screenPoint) end

---@enum Host.FillMethod
Host.FillMethod = { Linear = 0, Radial = 1 }

--- The side that a fill starts from, in clockwise order.
---@enum Host.FillOrigin
Host.FillOrigin = { Left = 0, Top = 1, Right = 2, Bottom = 3 }

---@enum Host.FitMode
Host.FitMode = { Unconstrained = 0, MinSize = 1, PreferredSize = 2 }

---@enum Host.FogMode
Host.FogMode = { Linear = 1, Exponential = 2, ExponentialSquared = 3 }

--- A text asset: the bytes of a file.
---@class Host.Folio : Host.HostObject
---@field Bytes string
---@field Text string The bytes read as UTF-8, without a byte-order mark.
Host.Folio = {}
--- A text asset: the bytes of a file.
---@param bytes string
---@return Host.Folio
function Host.Folio.New(bytes) end

--- A typeface. Characters that it lacks are taken from the default font, then from any font of the system.
---@class Host.Font : Host.HostObject
---@field Default Host.Font (static) The font with Latin and Chinese that every text starts with.
Host.Font = {}
--- Reads a TrueType or OpenType file.
---@param name string
---@param content string
---@return Host.Font
function Host.Font.FromBytes(name, content) end

---@enum Host.FontStyle
Host.FontStyle = { Normal = 0, Bold = 1, Italic = 2, BoldItalic = 3 }

--- The space that a camera sees: six planes that face inwards.
---@class Host.Frustum
Host.Frustum = {}
---@return Host.Frustum
function Host.Frustum.New() end
---@param worldToClip Host.Matrix4x4
---@return Host.Frustum
function Host.Frustum.New(worldToClip) end
--- The same with every plane moved outwards by a distance.
---@param distance number
---@return Host.Frustum
function Host.Frustum:Widened(distance) end
--- A point on a plane is outside.
---@param point Host.Vector3
---@return boolean
function Host.Frustum:Contains(point) end
--- False when the box lies wholly behind one of the planes.
---@param box Host.Bounds
---@return boolean
function Host.Frustum:Intersects(box) end

--- Debug lines that show over the picture for one frame, in the editor only.
---@class Host.Gizmos
---@field Color Host.Color (static) The colour of the lines that follow; white at the start of a frame.
Host.Gizmos = {}
--- Draws a line in the world, as the main camera sees it.
---@param from Host.Vector3
---@param to Host.Vector3
function Host.Gizmos.DrawLine(from, to) end
--- Draws a line as that camera sees it. Without a camera the points are pixels, as on an overlay canvas.
---@param from Host.Vector3
---@param to Host.Vector3
---@param camera? Host.Camera
function Host.Gizmos.DrawLine(from, to, camera) end
---@param center Host.Vector3
---@param size Host.Vector3
function Host.Gizmos.DrawWireCube(center, size) end
---@param center Host.Vector3
---@param radius number
function Host.Gizmos.DrawWireSphere(center, radius) end

--- A colour over time: blended between its keys, constant beyond them.
---@class Host.Gradient
---@field Keys Host.GradientKey[] The keys in the order of their times.
Host.Gradient = {}
---@return Host.Gradient
function Host.Gradient.New() end
---@param ... Host.GradientKey
---@return Host.Gradient
function Host.Gradient.New(...) end
--- A gradient without keys is white.
---@param time number
---@return Host.Color
function Host.Gradient:Evaluate(time) end

---@class Host.GradientKey
---@field Time number
---@field Color Host.Color
Host.GradientKey = {}
---@return Host.GradientKey
function Host.GradientKey.New() end
---@param Time number
---@param Color Host.Color
---@return Host.GradientKey
function Host.GradientKey.New(Time, Color) end

--- Something drawn in a pane. Changes mark it dirty, and it is rebuilt once, before the frame is drawn.
---@class Host.Graphic : Host.Widget
---@field DefaultMaterial Host.Material (static) What graphics share until they are given a material of their own.
---@field Color Host.Color
---@field Material Host.Material Setting nil goes back to the default material.
---@field RaycastTarget boolean Whether pointers hit the graphic.
---@field Renderer Host.CanvasRenderer
---@field Canvas Host.Canvas? The nearest canvas at or above the node.
---@field MainTexture Host.Texture
---@field VerticesDirtied Framework.ScriptEvent `fun()` Raised whenever the vertices of the active graphic are marked dirty.
Host.Graphic = {}
function Host.Graphic:SetVerticesDirty() end
function Host.Graphic:SetMaterialDirty() end
function Host.Graphic:SetAllDirty() end

--- Drawing at once, and the ways into the frame's drawing. Without a device all of it runs, and no pixel changes.
---@class Host.Graphics
---@field DrawCalls integer (static) The draw calls since this frame's drawing began; after a frame, that frame's.
---@field LiveObjects integer (static) The textures, meshes and game shaders that hold memory on the device.
---@field Uploads integer (static) How often pixels or geometry have been sent to the device.
Host.Graphics = {}
--- Draws a texture over a whole render texture, or the screen, through one pass of a material, to which it is the main texture. Without a material the pixels are copied.
---@param source? Host.Texture
---@param destination? Host.RenderTexture
---@param material? Host.Material
---@param pass? integer
function Host.Graphics.Blit(source, destination, material, pass) end
--- Wipes the colour, depth and stencil of a render texture, or of the screen.
---@param target? Host.RenderTexture
---@param color Host.Color
function Host.Graphics.Clear(target, color) end

--- Sets its children in equal cells, row by row from the upper left.
---@class Host.GridLayout : Host.LayoutGroup
---@field CellSize Host.Vector2
---@field Spacing Host.Vector2
---@field Columns integer The cells in a row; 0 for as many as fit.
Host.GridLayout = {}

--- The immediate-mode GUI for developers' tools, drawn over everything. What is to stay on the screen is asked for again in every `Drawing` notice. Rectangles are pixels from the top left.
---@class Host.Gui
---@field FocusedField Host.InputField? (static) The text field that has the keyboard.
---@field KeyboardControl integer (static) The control id of that field, or 0.
---@field Drawing Framework.ScriptEvent `fun()` (static) Raised once a frame, after the late callbacks.
Host.Gui = {}
function Host.Gui.ConsumeReleasedKey() end
--- Takes the next control id of this pass, from 1; a text field takes one too. Outside the pass it is -1.
---@return integer
function Host.Gui.NextControlId() end
---@param area Host.Rect
---@param text? string
function Host.Gui.Box(area, text) end
---@param area Host.Rect
---@param text string
---@param style? Host.GuiStyle
function Host.Gui.Label(area, text, style) end
--- Answers whether the button was clicked in this frame.
---@param area Host.Rect
---@param text string
---@return boolean
function Host.Gui.Button(area, text) end
--- Shows the text and answers it as the player has edited it. Clipboard keys are left to the caller.
---@param area Host.Rect
---@param text string
---@return string
function Host.Gui.TextField(area, text) end

--- How the immediate-mode GUI sets a text.
---@class Host.GuiStyle
---@field FontSize integer
---@field TextColor Host.Color
---@field Alignment Host.Alignment
---@field Padding number The pixels kept free on every side.
Host.GuiStyle = {}
--- The height that a text needs in a rectangle of this width.
---@param text string
---@param width number
---@return number
function Host.GuiStyle:GetHeight(text, width) end
---@return Host.GuiStyle
function Host.GuiStyle.New() end

--- The engine's console. It may be written from any thread.
---@class Host.HostConsole
Host.HostConsole = {}
---@param message string
function Host.HostConsole.Log(message) end
---@param message string
function Host.HostConsole.LogWarning(message) end
---@param message string
function Host.HostConsole.LogError(message) end

--- Something the host can destroy while references to it remain: a node, a component or an asset.
---@class Host.HostObject
---@field Name string
---@field InstanceId integer A number that no other object of this process has.
---@field IsAlive boolean False once the object has been destroyed.
Host.HostObject = {}
--- Destroys the object at the end of this frame, or of the frame in which the delay in game time ends.
---@param delay? number
function Host.HostObject:Destroy(delay) end
--- Destroys the object before the call returns.
function Host.HostObject:DestroyNow() end

--- Shows a sprite; without one, a rectangle of its colour.
---@class Host.Image : Host.Graphic
---@field Sprite Host.Sprite?
---@field OverrideSprite Host.Sprite? Shown in place of the sprite while it is set.
---@field Type Host.ImageType
---@field PreserveAspect boolean Whether a simple or filled image keeps the sprite's proportions within the pane.
---@field FillCenter boolean Whether a sliced or tiled image draws what is inside the borders.
---@field FillMethod Host.FillMethod
---@field FillOrigin Host.FillOrigin
---@field FillClockwise boolean
---@field FillAmount number How much of a filled image is shown, from 0 to 1.
---@field ShownSprite Host.Sprite? The override sprite, else the sprite; one that was destroyed does not count.
---@field PixelsPerUnit number The shown sprite's pixels for each unit of the canvas.
---@field HasBorder boolean
Host.Image = {}
--- Gives the pane the size of the sprite.
function Host.Image:SetNativeSize() end

---@enum Host.ImageType
Host.ImageType = { Simple = 0, Sliced = 1, Tiled = 2, Filled = 3 }

--- The touches, the mouse and the keyboard in this frame. Positions are pixels from the bottom left.
---@class Host.Input
---@field TouchCount integer (static)
---@field MousePosition Host.Vector2 (static) Where the mouse is. The first finger on the screen moves it too, and holds its button 0.
---@field WheelDelta Host.Vector2 (static) The wheel's notches in this frame; y is positive away from the player.
Host.Input = {}
---@param index integer
---@return Host.Touch
function Host.Input.GetTouch(index) end
--- Whether the button is held: 0 is the left one, 1 the right and 2 the middle.
---@param button integer
---@return boolean
function Host.Input.GetMouseButton(button) end
--- Whether the button went down in this frame.
---@param button integer
---@return boolean
function Host.Input.GetMouseButtonDown(button) end
--- Whether the player let go of the button in this frame.
---@param button integer
---@return boolean
function Host.Input.GetMouseButtonUp(button) end
--- "Mouse X" and "Mouse Y" are a tenth of the pixels moved, "Mouse ScrollWheel" a tenth of the notches.
---@param name string
---@return number
function Host.Input.GetAxis(name) end

--- A control in which the player edits a text.
---@class Host.InputField : Host.Control
---@field Label Host.Text? Shows the text. The field switches its tags off, since a player's words are no markup.
---@field Placeholder Host.Graphic? Shown while the field is empty.
---@field MultiLine boolean Whether lines wrap and Enter starts a new one.
---@field IsPassword boolean Whether the text is shown as dots and kept from the clipboard.
---@field CharacterLimit integer The most UTF-16 units that the text may have; 0 for no limit.
---@field SelectionColor Host.Color
---@field Text string What is set passes the validator and the limit, as if it were typed.
---@field Validator fun(text: string, index: integer, added: string): string?
---@field IsFocused boolean
---@field CaretIndex integer
---@field SelectedText string
---@field ValueChanged Framework.ScriptEvent `fun(obj: string)` Raised for a change by the player or by a script.
---@field EditEnded Framework.ScriptEvent `fun(obj: string)` Raised when the field gives up the keyboard: at Enter, at Escape, or at a press elsewhere.
---@field Submitted Framework.ScriptEvent `fun(obj: string)` Raised after `EditEnded` when it was Enter that ended the edit.
Host.InputField = {}
--- Removes every listener, whoever added it.
function Host.InputField:ClearValueChanged() end
--- Removes every listener, whoever added it.
function Host.InputField:ClearEditEnded() end
--- Takes the keyboard.
function Host.InputField:Focus() end
--- Gives up the keyboard, which ends the edit.
function Host.InputField:Blur() end
---@param pointer Host.PointerEvent
function Host.InputField:OnDrag(pointer) end
function Host.InputField:SelectAll() end
--- Puts the selection on the clipboard.
function Host.InputField:Copy() end
--- Replaces the selection by the clipboard's text.
function Host.InputField:Paste() end

--- The names of the 32 layers: the built-in ones and those of game.json.
---@class Host.Layers
---@field Count integer (static)
---@field Default integer (static)
---@field IgnoreRaycast integer (static)
---@field UI integer (static)
---@field Everything integer (static) The mask that holds every layer.
Host.Layers = {}
--- The layer of that name, or -1.
---@param name string
---@return integer
function Host.Layers.NameToLayer(name) end
--- The mask of the named layers; unknown names add nothing.
---@param ... string
---@return integer
function Host.Layers.GetMask(...) end
---@param mask integer
---@param layer integer
---@return boolean
function Host.Layers.MaskHolds(mask, layer) end

--- Measures panes, and has layout groups and fitters arrange them: all widths first, then all heights.
---@class Host.Layout
Host.Layout = {}
---@param pane Host.Pane
---@param axis integer
---@return number
function Host.Layout.GetMinSize(pane, axis) end
---@param pane Host.Pane
---@param axis integer
---@return number
function Host.Layout.GetPreferredSize(pane, axis) end
--- Arranges the pane and everything below it before the call returns.
---@param pane Host.Pane
function Host.Layout.RebuildNow(pane) end
--- Has whatever depends on the pane's size arranged again before the frame is drawn.
---@param pane Host.Pane
function Host.Layout.MarkDirty(pane) end

--- A component that sets sizes or places whenever its node's layout is rebuilt.
---@class Host.LayoutController : Host.Widget
Host.LayoutController = {}

--- Places the active children of its node.
---@class Host.LayoutGroup : Host.LayoutController
---@field Padding Host.Vector4 The room kept free at the left, bottom, right and top.
---@field ChildAlignment Host.Alignment Where the children go when they do not fill the pane.
Host.LayoutGroup = {}

--- States the sizes that a layout uses for its node. A negative length keeps what the node's content asks for.
---@class Host.LayoutOverride : Host.Widget
---@field IgnoreLayout boolean Whether the parent's layout group leaves this node alone.
---@field MinSize Host.Vector2
---@field PreferredSize Host.Vector2
---@field FlexibleSize Host.Vector2 The node's weights when spare room is shared out.
Host.LayoutOverride = {}

--- A light without shadows. A camera draws with four at most: directional ones first, then the nearest.
---@class Host.Light : Host.SceneScript
---@field Kind Host.LightKind
---@field Color Host.Color
---@field Intensity number
---@field Range number
Host.Light = {}

---@enum Host.LightKind
Host.LightKind = { Directional = 0, Point = 1 }

--- A row or a column. Children get their minimum lengths first, then their preferred ones, then share what is left.
---@class Host.LineLayout : Host.LayoutGroup
---@field Spacing number
---@field ControlsWidth boolean Whether children get the width that they ask for; otherwise they keep the one that they have.
---@field ControlsHeight boolean
---@field ExpandsWidth boolean Whether every child takes a share of the spare width.
---@field ExpandsHeight boolean
Host.LineLayout = {}

--- Draws a ribbon through some points, turned to face the camera. Its texture is stretched along its length.
---@class Host.LineRenderer : Host.Renderer
---@field Positions Host.Vector3[] A copy of the points.
---@field PositionCount integer Points that are added lie at the origin.
---@field StartWidth number In world units, whatever the node's scale.
---@field EndWidth number
---@field StartColor Host.Color
---@field EndColor Host.Color
---@field UseWorldSpace boolean Whether the points are in the world, or in the node's own space.
Host.LineRenderer = {}
---@param index integer
---@return Host.Vector3
function Host.LineRenderer:GetPosition(index) end
---@param index integer
---@param position Host.Vector3
function Host.LineRenderer:SetPosition(index, position) end
--- Replaces the points, and so their number.
---@param positions Host.Vector3[]
function Host.LineRenderer:SetPositions(positions) end

--- Shows its node's descendants only within the shape of the node's graphic, and lets them be hit only within its pane.
---@class Host.Mask : Host.Widget
---@field ShowGraphic boolean Whether the graphic is seen as well as lending its shape.
Host.Mask = {}
--- Has the graphics on the node and below it work out their masking again.
---@param node Host.SceneNode
function Host.Mask.AnnounceStencilChange(node) end
---@param screenPoint Host.Vector2
---@param eventCamera? Host.Camera
---@return boolean
function Host.Mask:IsRaycastLocationValid(screenPoint, eventCamera) end

--- A shader with the values, keywords and render state to draw with. What is not set reads as the shader's default.
---@class Host.Material : Host.ShaderValues
---@field ColorProperty string (static)
---@field MainTextureProperty string (static)
---@field MainTextureTilingProperty string (static) The main texture's scale in x and y, its offset in z and w.
---@field Shader Host.Shader
---@field RenderQueue integer The place in the order of drawing. Setting -1 goes back to the shader's.
---@field Color Host.Color The main colour, "_Color".
---@field MainTexture Host.Texture? The texture "_MainTex".
---@field MainTextureScale Host.Vector2
---@field MainTextureOffset Host.Vector2
Host.Material = {}
---@param shader Host.Shader
---@return Host.Material
function Host.Material.New(shader) end
--- Makes a copy.
---@param source Host.Material
---@return Host.Material
function Host.Material.New(source) end
--- Defines a name for the shader's preprocessor, or takes it away.
---@param keyword string
---@param enabled boolean
function Host.Material:SetKeyword(keyword, enabled) end
---@param keyword string
function Host.Material:EnableKeyword(keyword) end
---@param keyword string
function Host.Material:DisableKeyword(keyword) end
---@param keyword string
---@return boolean
function Host.Material:IsKeywordEnabled(keyword) end
--- Sets the stencil and colour-write properties, which work with every shader.
---@param reference integer
---@param operation Host.StencilOperation
---@param compare Host.CompareFunction
---@param colorWrites? Host.ColorWrites
---@param readMask? integer
---@param writeMask? integer
function Host.Material:SetStencil(reference, operation, compare, colorWrites, readMask, writeMask) end
--- Sets the blend properties, which work with every shader.
---@param source Host.BlendFactor
---@param destination Host.BlendFactor
function Host.Material:SetBlend(source, destination) end
--- Takes another material's values, keywords and queue in place of its own.
---@param source Host.Material
function Host.Material:CopyFrom(source) end

--- The arithmetic of games that the base library lacks. Angles are degrees.
---@class Host.Maths
---@field Deg2Rad number (static)
---@field Rad2Deg number (static)
Host.Maths = {}
---@param value number
---@return number
function Host.Maths.Clamp01(value) end
--- Unlike the base library's, this one takes crossed limits: the lower is tested first.
---@param value number
---@param min number
---@param max number
---@return number
function Host.Maths.Clamp(value, min, max) end
--- Interpolates with `t` clamped to 0 to 1.
---@param from number
---@param to number
---@param t number
---@return number
function Host.Maths.Lerp(from, to, t) end
---@param from Host.Vector2
---@param to Host.Vector2
---@param t number
---@return Host.Vector2
function Host.Maths.Lerp(from, to, t) end
---@param from Host.Vector3
---@param to Host.Vector3
---@param t number
---@return Host.Vector3
function Host.Maths.Lerp(from, to, t) end
--- Where the value lies between the two, from 0 to 1; 0 when they are equal.
---@param from number
---@param to number
---@param value number
---@return number
function Host.Maths.InverseLerp(from, to, value) end
--- Wraps the value into 0 to `length`.
---@param value number
---@param length number
---@return number
function Host.Maths.Repeat(value, length) end
---@param value number
---@param length number
---@return number
function Host.Maths.PingPong(value, length) end
--- The shortest turn from one angle to another, -180 to 180.
---@param from number
---@param to number
---@return number
function Host.Maths.DeltaAngle(from, to) end
---@param a number
---@param b number
---@return boolean
function Host.Maths.Approximately(a, b) end
---@param from number
---@param to number
---@param maxStep number
---@return number
function Host.Maths.MoveTowards(from, to, maxStep) end
---@param from Host.Vector3
---@param to Host.Vector3
---@param maxStep number
---@return Host.Vector3
function Host.Maths.MoveTowards(from, to, maxStep) end
--- The vector at length 1, or zero when it is too short to have a direction.
---@param vector Host.Vector3
---@return Host.Vector3
function Host.Maths.Direction(vector) end
---@param vector Host.Vector2
---@return Host.Vector2
function Host.Maths.Direction(vector) end
--- The angle between two vectors, 0 to 180; 0 when either has no direction.
---@param a Host.Vector3
---@param b Host.Vector3
---@return number
function Host.Maths.Angle(a, b) end
--- One step of a critically damped spring that takes about `smoothTime` and never overshoots.
---@param current Host.Vector3
---@param target Host.Vector3
---@param velocity Host.Vector3
---@param smoothTime number
---@param deltaTime number
---@param maxSpeed? number
---@return Host.Vector3
---@return Host.Vector3 velocity
function Host.Maths.SmoothDamp(current, target, velocity, smoothTime, deltaTime, maxSpeed) end
---@param current number
---@param target number
---@param velocity number
---@param smoothTime number
---@param deltaTime number
---@param maxSpeed? number
---@return number
---@return number velocity
function Host.Maths.SmoothDamp(current, target, velocity, smoothTime, deltaTime, maxSpeed) end

--- Triangles in one or more sub-meshes, each drawn with its own material. A front face winds clockwise.
---@class Host.Mesh : Host.HostObject
---@field Vertices Host.Vector3[] A copy of the positions. Setting them sets the number of vertices; new ones are white.
---@field Normals Host.Vector3[]
---@field Colors Host.Color[]
---@field Uv0 Host.Vector2[]
---@field Uv1 Host.Vector2[]
---@field Triangles integer[] A copy of all triangles' vertex numbers. Setting them leaves a single sub-mesh.
---@field VertexCount integer
---@field Bounds Host.Bounds The box around the vertices. One that is set holds until they change.
---@field SubMeshCount integer Sub-meshes that are added are empty.
---@field BindPoses Host.Matrix4x4[] For each bone, what takes the mesh into that bone's space at rest.
Host.Mesh = {}
--- Gives each vertex the mean direction of its triangles, larger ones counting for more.
function Host.Mesh:RecalculateNormals() end
--- A white rectangle that faces -z.
---@param area Host.Rect
---@param uv? Host.Rect
---@return Host.Mesh
function Host.Mesh.Quad(area, uv) end
--- Makes the triangles (0, 1, 2) and (0, 2, 3) of every four vertices the single sub-mesh.
---@param count integer
function Host.Mesh:SetQuads(count) end
---@param subMesh integer
---@return integer[]
function Host.Mesh:GetTriangles(subMesh) end
--- Replaces a sub-mesh's triangles: three vertex numbers, counted from 0, for each.
---@param indices integer[]
---@param subMesh integer
function Host.Mesh:SetTriangles(indices, subMesh) end
function Host.Mesh:Clear() end
---@return Host.Mesh
function Host.Mesh:Copy() end
---@return Host.Mesh
function Host.Mesh.New() end

--- A picture on triangles, whose vertices follow the slot's bone or, when they are weighted, any bones.
---@class Host.MeshAttachment : Host.Attachment
---@field Width number This and the three members after it are for tools; they do not change what is drawn.
---@field Height number
---@field HullLength integer
---@field Edges integer[]
---@field WorldVerticesLength integer Twice the number of vertices.
---@field Bones integer[] For each weighted vertex, the number of its bones and then their indices. Empty without weights.
---@field Vertices number[] x and y for each vertex or, with weights, x, y and weight for each bone of each vertex.
Host.MeshAttachment = {}
--- A picture on triangles, whose vertices follow the slot's bone or, when they are weighted, any bones.
---@param name string
---@return Host.MeshAttachment
function Host.MeshAttachment.New(name) end
--- The uvs count from the region's top left. The vertices are x and y for each pair of uvs, or else for each a number of bones followed by so many groups of bone index, x, y and weight. Each x and y is multiplied by the scale.
---@param uvs number[]
---@param vertices number[]
---@param triangles integer[]
---@param scale number
function Host.MeshAttachment:SetShape(uvs, vertices, triangles, scale) end

--- The triangles of a mesh, which rays hit from either side. Trigger areas see the box around them.
---@class Host.MeshCollider : Host.Collider
---@field SharedMesh Host.Mesh? The mesh; that of the node's mesh filter when none is set.
Host.MeshCollider = {}

--- Changes the mesh of the graphic on its node at every rebuild. Effects apply in the order they were added.
---@class Host.MeshEffect : Host.Widget
---@field Graphic Host.Graphic?
Host.MeshEffect = {}
---@param mesh Host.UIMesh
function Host.MeshEffect:ModifyMesh(mesh) end

--- Holds the mesh that the node's mesh renderer draws.
---@class Host.MeshFilter : Host.Component
---@field SharedMesh Host.Mesh? The mesh as it is shared with other filters. Another filter's own mesh is copied, since it ends with that filter.
---@field Mesh Host.Mesh The filter's own mesh: when first read, a copy of the shared one or a new one. It is destroyed with the filter.
Host.MeshFilter = {}

--- Draws the mesh of the node's mesh filter.
---@class Host.MeshRenderer : Host.Renderer
Host.MeshRenderer = {}

--- The services of the application around the engine, called by class and method name with one text. The desktop's own are there from the start, and a game can add more.
---@class Host.NativeBridge
Host.NativeBridge = {}
--- Adds a method, or replaces the one of that name.
---@param className string
---@param methodName string
---@param method fun(arg: string?): any
---@param callbackTarget? table
function Host.NativeBridge.Register(className, methodName, method, callbackTarget) end
--- From any thread: calls a method on the components of the node of that name, at the start of the next frame.
---@param nodeName string
---@param methodName string
---@param message string
function Host.NativeBridge.SendMessage(nodeName, methodName, message) end

--- Questions about the walkable ground of the active surfaces. Rays and paths are worked out as seen from above; where floors lie over one another, a point belongs to the one nearest to it in height.
---@class Host.NavMesh
Host.NavMesh = {}
--- Finds the point of the mesh that is nearest to a position, if one lies within the distance.
---@param position Host.Vector3
---@param maxDistance number
---@return boolean
---@return Host.Vector3 nearest
function Host.NavMesh.SamplePosition(position, maxDistance) end
--- Whether a straight walk is blocked, and how far it gets. A start that is off the mesh is not blocked.
---@param from Host.Vector3
---@param to Host.Vector3
---@return boolean
---@return Host.Vector3 reached
function Host.NavMesh.Raycast(from, to) end
--- Finds the shortest way between two points of the mesh. The path is empty when there is none.
---@param from Host.Vector3
---@param to Host.Vector3
---@param path Host.NavPath
---@return boolean
function Host.NavMesh.CalculatePath(from, to, path) end

--- Keeps its node on the navigation mesh, and walks it to a destination.
---@class Host.NavMeshAgent : Host.SceneScript
---@field Speed number
---@field Radius number
---@field BaseOffset number How far above the mesh the node is held.
---@field UpdateRotation boolean Whether the node is turned to face the way it walks.
---@field UpdateUpAxis boolean Whether the node is tilted to stand square on the ground.
---@field ObstacleAvoidance Host.ObstacleAvoidance
---@field HasPath boolean True from `SetDestination` until the agent has arrived or been stopped.
Host.NavMeshAgent = {}
--- Sets off for a point, and answers whether there is a way.
---@param destination Host.Vector3
---@return boolean
function Host.NavMeshAgent:SetDestination(destination) end
function Host.NavMeshAgent:Stop() end

--- Authored triangles that can be walked on. Triangles that touch, seen from above, are connected.
---@class Host.NavMeshData : Host.HostObject
---@field Vertices Host.Vector3[]
---@field Triangles integer[] Three indices into the vertices for each triangle, wound either way.
Host.NavMeshData = {}
---@return Host.NavMeshData
function Host.NavMeshData.New() end

--- The answer of a path query; one can be used again and again.
---@class Host.NavPath
---@field Corners Host.Vector3[] The start, each point where the way turns, and the end.
Host.NavPath = {}
---@return Host.NavPath
function Host.NavPath.New() end

--- Adds its triangles to the navigation mesh while it is active, where its node stood when they were added.
---@class Host.NavSurface : Host.SceneScript
---@field Data Host.NavMeshData?
Host.NavSurface = {}

---@enum Host.ObstacleAvoidance
Host.ObstacleAvoidance = { None = 0, KeepApart = 1 }

--- Draws copies of its graphic in one colour all around it.
---@class Host.Outline : Host.MeshEffect
---@field EffectColor Host.Color Its alpha is multiplied by the graphic's.
---@field EffectDistance Host.Vector2
Host.Outline = {}

--- The files under "Assets/Packaged", which ship with the game and are found by their path without extension.
---@class Host.PackagedResources
---@field FolderName string (static)
Host.PackagedResources = {}
---@param name string
---@return Host.Folio?
function Host.PackagedResources.LoadText(name) end

--- The transform of a UI node: a rectangle anchored in the rectangle of its parent.
---@class Host.Pane : Host.Transform
---@field AnchorMin Host.Vector2 The lower left anchor, as a fraction of the parent's rectangle.
---@field AnchorMax Host.Vector2
---@field Pivot Host.Vector2 The point that the node's position stands for, as a fraction of its own rectangle.
---@field SizeDelta Host.Vector2 How much larger the rectangle is than the space between its anchors.
---@field AnchoredPosition Host.Vector2 The pivot's offset from the point between the anchors.
---@field AnchoredPosition3D Host.Vector3
---@field OffsetMin Host.Vector2 The lower left corner's offset from the lower left anchor.
---@field OffsetMax Host.Vector2 The upper right corner's offset from the upper right anchor.
---@field Rect Host.Rect The rectangle in the node's own space, where the pivot is the origin.
---@field Size Host.Vector2 The rectangle's size. Setting it keeps the anchors.
Host.Pane = {}
--- Sets the width (axis 0) or the height (axis 1), keeping the anchors.
---@param axis integer
---@param size number
function Host.Pane:SetSize(axis, size) end
--- Makes the rectangle cover its parent's.
function Host.Pane:Stretch() end
--- The four corners in the world: bottom left, top left, top right, bottom right.
---@return Host.Vector3[]
function Host.Pane:GetWorldCorners() end

--- Conversions between the screen and panes. The camera is the canvas's; an overlay canvas has none.
---@class Host.PaneSpace
Host.PaneSpace = {}
--- Casts a screen point onto the pane's plane.
---@param pane Host.Pane
---@param screenPoint Host.Vector2
---@param camera? Host.Camera
---@return boolean
---@return Host.Vector3 world
function Host.PaneSpace.ScreenToWorld(pane, screenPoint, camera) end
---@param pane Host.Pane
---@param screenPoint Host.Vector2
---@param camera? Host.Camera
---@return boolean
---@return Host.Vector2 local_
function Host.PaneSpace.ScreenToLocal(pane, screenPoint, camera) end
---@param pane Host.Pane
---@param screenPoint Host.Vector2
---@param camera? Host.Camera
---@return boolean
function Host.PaneSpace.ContainsScreenPoint(pane, screenPoint, camera) end
---@param camera? Host.Camera
---@param world Host.Vector3
---@return Host.Vector2
function Host.PaneSpace.WorldToScreen(camera, world) end

--- Sends out small squares that face the camera. They live in the node's space, and so move with it.
---@class Host.ParticleSystem : Host.Renderer
---@field PlayOnActivate boolean
---@field Rate number New particles a second.
---@field MaxParticles integer
---@field Lifetime number Seconds.
---@field Area Host.Vector3 The size of the box around the node in which particles appear.
---@field Velocity Host.Vector3
---@field Spread number The most speed that is added in a random direction.
---@field Acceleration Host.Vector3
---@field Size number
---@field ColorOverLife Host.Gradient The colour from a particle's birth, at 0, to its end, at 1.
---@field Sprite Host.Sprite? What each particle shows; a plain square without one.
---@field IsPlaying boolean
---@field ParticleCount integer
Host.ParticleSystem = {}
function Host.ParticleSystem:Play() end
--- Freezes the particles where they are.
function Host.ParticleSystem:Pause() end
--- Pauses, and takes the particles away.
function Host.ParticleSystem:Stop() end

--- Rays against the active colliders, trigger areas included.
---@class Host.Physics
---@field DefaultLayers integer (static) Every layer but "Ignore Raycast".
Host.Physics = {}
--- Finds the nearest hit.
---@param ray Host.Ray
---@param maxDistance? number
---@param layerMask? integer
---@return boolean
---@return Host.RaycastHit hit
function Host.Physics.Raycast(ray, maxDistance, layerMask) end

--- The state of a finger or of the mouse, as its events carry it. Positions are screen pixels.
---@class Host.PointerEvent
---@field MouseId integer (static)
---@field PointerId integer The finger's id, or -1 for the mouse.
---@field Position Host.Vector2
---@field Delta Host.Vector2 The movement since the last frame.
---@field PressPosition Host.Vector2
---@field WheelDelta Host.Vector2
---@field CurrentHit Host.UIHit What is under the pointer now.
---@field PressHit Host.UIHit What was under the pointer when it went down.
---@field PressCamera Host.Camera?
---@field IsDragging boolean
---@field IsReleased boolean True once the press is over, whether it was released or cancelled.
---@field UsesDragThreshold boolean Switched off by a handler whose drag starts with the first movement.
Host.PointerEvent = {}
---@return Host.PointerEvent
function Host.PointerEvent.New() end

--- Raises every pointer event that reaches its node, for scripts that want them without a control. Since it handles drags, a drag that starts on the node or below it is the node's, and no longer that of a scroll view above.
---@class Host.PointerListener : Host.Widget
---@field Entered Framework.ScriptEvent `fun(obj: Host.PointerEvent)`
---@field Exited Framework.ScriptEvent `fun(obj: Host.PointerEvent)`
---@field Pressed Framework.ScriptEvent `fun(obj: Host.PointerEvent)`
---@field Released Framework.ScriptEvent `fun(obj: Host.PointerEvent)` Raised at the end of a press, wherever it ends.
---@field Clicked Framework.ScriptEvent `fun(obj: Host.PointerEvent)`
---@field DragBegan Framework.ScriptEvent `fun(obj: Host.PointerEvent)`
---@field Dragged Framework.ScriptEvent `fun(obj: Host.PointerEvent)`
---@field DragEnded Framework.ScriptEvent `fun(obj: Host.PointerEvent)`
Host.PointerListener = {}
---@param pointer Host.PointerEvent
function Host.PointerListener:OnPointerEnter(pointer) end
---@param pointer Host.PointerEvent
function Host.PointerListener:OnPointerExit(pointer) end
---@param pointer Host.PointerEvent
function Host.PointerListener:OnPointerDown(pointer) end
---@param pointer Host.PointerEvent
function Host.PointerListener:OnPointerUp(pointer) end
---@param pointer Host.PointerEvent
function Host.PointerListener:OnPointerClick(pointer) end
---@param pointer Host.PointerEvent
function Host.PointerListener:OnBeginDrag(pointer) end
---@param pointer Host.PointerEvent
function Host.PointerListener:OnDrag(pointer) end
---@param pointer Host.PointerEvent
function Host.PointerListener:OnEndDrag(pointer) end

--- An outline in the x-y plane of its node. Rays and trigger areas do not see it.
---@class Host.PolygonCollider2D : Host.Component
---@field Points Host.Vector2[]
Host.PolygonCollider2D = {}

--- Values that one renderer draws with in place of its materials', which stay shared.
---@class Host.PropertyBlock : Host.ShaderValues
---@field IsEmpty boolean
Host.PropertyBlock = {}
function Host.PropertyBlock:Clear() end
--- Replaces the values by those of another block, or by none.
---@param source? Host.PropertyBlock
function Host.PropertyBlock:CopyFrom(source) end
---@return Host.PropertyBlock
function Host.PropertyBlock.New() end

--- The game's uniform random numbers, for the main thread.
---@class Host.RandomNumbers
---@field Value number (static) 0 or more and below 1.
---@field InsideUnitSphere Host.Vector3 (static)
Host.RandomNumbers = {}
--- Makes the numbers that follow repeatable.
---@param seed integer
function Host.RandomNumbers.SetSeed(seed) end
---@param min number
---@param max number
---@return number
function Host.RandomNumbers.Range(min, max) end
--- A whole number from `min` up to but not including `max`.
---@param min integer
---@param max integer
---@return integer
function Host.RandomNumbers.RangeInt(min, max) end

--- Shows a texture, or a rectangle of it.
---@class Host.RawImage : Host.Graphic
---@field Texture Host.Texture?
---@field UvRect Host.Rect The texture coordinates that the pane spans.
Host.RawImage = {}
--- Gives the pane one unit for each pixel that it shows.
function Host.RawImage:SetNativeSize() end

--- A half-line with a direction of length 1.
---@class Host.Ray
---@field Origin Host.Vector3
---@field Direction Host.Vector3
Host.Ray = {}
---@return Host.Ray
function Host.Ray.New() end
--- A half-line with a direction of length 1.
---@param origin Host.Vector3
---@param direction Host.Vector3
---@return Host.Ray
function Host.Ray.New(origin, direction) end
---@param distance number
---@return Host.Vector3
function Host.Ray:GetPoint(distance) end
--- Whether the ray meets the plane through a point, and how far along.
---@param point Host.Vector3
---@param normal Host.Vector3
---@return boolean
---@return number distance
function Host.Ray:HitsPlane(point, normal) end

--- Where a ray has met a collider.
---@class Host.RaycastHit
---@field Collider Host.Collider?
---@field Point Host.Vector3
---@field Distance number
Host.RaycastHit = {}
---@return Host.RaycastHit
function Host.RaycastHit.New() end
--- Where a ray has met a collider.
---@param Collider? Host.Collider
---@param Point Host.Vector3
---@param Distance number
---@return Host.RaycastHit
function Host.RaycastHit.New(Collider, Point, Distance) end

--- A flat picture that moves with its slot's bone. It is placed by the centre of the picture before trimming.
---@class Host.RegionAttachment : Host.Attachment
Host.RegionAttachment = {}
---@param name string
---@param region Host.AtlasRegion
---@param unitsPerPixel number
---@return Host.RegionAttachment
function Host.RegionAttachment.New(name, region, unitsPerPixel) end
--- Sets where the picture is in its bone's space. The rotation is in degrees, counter-clockwise.
---@param position Host.Vector2
---@param rotation number
---@param scale Host.Vector2
function Host.RegionAttachment:Place(position, rotation, scale) end

--- The usual places in a camera's order of drawing.
---@class Host.RenderQueues
---@field Background integer (static)
---@field Opaque integer (static)
---@field LastOpaque integer (static) Queues up to this one are drawn near to far, later ones far to near.
---@field Transparent integer (static)
---@field Overlay integer (static)
Host.RenderQueues = {}

--- A texture that cameras and blits draw into. It starts transparent black.
---@class Host.RenderTexture : Host.Texture
---@field Active Host.RenderTexture? (static) What `ReadPixels` reads; none stands for the screen. Drawing does not change it.
---@field DepthBits integer
---@field Samples integer Samples to a pixel, as far as the device can; 1 for no multisampling. A change discards the content.
Host.RenderTexture = {}
---@param width integer
---@param height integer
---@param depthBits? integer Any number above 0 gives a depth buffer of 24 bits and a stencil buffer.
---@param format? Host.TextureFormat
---@return Host.RenderTexture
function Host.RenderTexture.New(width, height, depthBits, format) end
--- Lends a bilinear, clamped texture of any content. Sides below 1 count as 1.
---@param width integer
---@param height integer
---@param depthBits? integer
---@param format? Host.TextureFormat
---@param samples? integer
---@return Host.RenderTexture
function Host.RenderTexture.GetTemporary(width, height, depthBits, format, samples) end
--- Gives back what `GetTemporary` lent.
---@param texture? Host.RenderTexture
function Host.RenderTexture.ReleaseTemporary(texture) end
--- Frees the content and its memory. The texture can still be used, and is then blank.
function Host.RenderTexture:Release() end

--- Has cameras draw a mesh at its node, each sub-mesh with the material of that number.
---@class Host.Renderer : Host.SceneScript
---@field SharedMaterials Host.Material[] The materials as they are shared with other renderers. Those beyond the last sub-mesh draw it again.
---@field SharedMaterial Host.Material? The first material, as it is shared with other renderers.
---@field Material Host.Material The first material as this renderer's own instance, which is copied from the shared one when first read.
---@field Materials Host.Material[] All materials as this renderer's own instances.
---@field SortingOrder integer Higher orders draw later, whatever their distance.
---@field CastsShadows boolean Kept for the game to read: the host's lights cast no shadows.
---@field IsVisible boolean Whether a camera saw the renderer in the last frame that was drawn.
---@field Bounds Host.Bounds The box around what is drawn, in the world.
---@field BecameVisible Framework.ScriptEvent `fun()` Raised when a camera sees the renderer after a frame in which none did.
---@field BecameInvisible Framework.ScriptEvent `fun()`
Host.Renderer = {}
--- Copies the renderer's own values into a block.
---@param block Host.PropertyBlock
function Host.Renderer:GetPropertyBlock(block) end
--- Copies a block's values, to be drawn with in place of the materials'. No block takes them away.
---@param block? Host.PropertyBlock
function Host.Renderer:SetPropertyBlock(block) end

--- Rotations as the host counts them: degrees, applied about z, then x, then y.
---@class Host.Rotations
Host.Rotations = {}
---@param degrees Host.Vector3
---@return Host.Quaternion
function Host.Rotations.FromEuler(degrees) end
---@param x number
---@param y number
---@param z number
---@return Host.Quaternion
function Host.Rotations.FromEuler(x, y, z) end
--- Each angle is 0 or more and below 360. Looking straight up or down, the turn about z is given to y.
---@param rotation Host.Quaternion
---@return Host.Vector3
function Host.Rotations.ToEuler(rotation) end
---@param degrees number
---@param axis Host.Vector3
---@return Host.Quaternion
function Host.Rotations.AroundAxis(degrees, axis) end
--- The rotation that turns +z along `forward` with +y as near to `up` as it can be.
---@param forward Host.Vector3
---@param up? Host.Vector3
---@return Host.Quaternion
function Host.Rotations.LookAlong(forward, up) end
--- The shortest turn from one direction to another.
---@param from Host.Vector3
---@param to Host.Vector3
---@return Host.Quaternion
function Host.Rotations.Between(from, to) end
---@param from Host.Quaternion
---@param to Host.Quaternion
---@param t number
---@return Host.Quaternion
function Host.Rotations.Slerp(from, to, t) end
--- A quaternion of length 1; one of no length becomes no rotation.
---@param rotation Host.Quaternion
---@return Host.Quaternion
function Host.Rotations.Normalise(rotation) end

--- Work that is spread over frames and belongs to a script.
---@class Host.Routine
---@field IsDone boolean
Host.Routine = {}
--- Ends the routine; its `finally` blocks run.
function Host.Routine:Stop() end

--- Sets its children side by side, from the left.
---@class Host.RowLayout : Host.LineLayout
Host.RowLayout = {}

---@enum Host.ScaleMode
Host.ScaleMode = { WithScreenSize = 0, Constant = 1 }

--- A stored scene: a template whose top nodes become the roots of the loaded scene.
---@class Host.SceneAsset : Host.HostObject
Host.SceneAsset = {}
--- Replaces the loaded scene with a copy of this one at the start of the next frame.
function Host.SceneAsset:Load() end

--- A named place in the scene that carries components.
---@class Host.SceneNode : Host.HostObject
---@field Untagged string (static)
---@field Transform Host.Transform
---@field Pane Host.Pane? The transform, if it is a pane.
---@field Layer integer 0 to 31; cameras and rays choose nodes by it.
---@field Tag string
---@field ActiveSelf boolean
---@field ActiveInHierarchy boolean Whether the node and all its ancestors are active.
---@field IsKept boolean Whether this node, as a root, survives the loading of another scene.
Host.SceneNode = {}
--- Adds a component. On an active node its first callbacks run before the call returns.
---@generic T : Host.Component
---@param type T
---@return T
function Host.SceneNode:AddComponent(type) end
---@generic T : Host.Component
---@param type T
---@return T
function Host.SceneNode:GetOrAddComponent(type) end
--- The node's pane. A plain transform is replaced by one, and is destroyed.
---@return Host.Pane
function Host.SceneNode:EnsurePane() end
---@generic T : Host.Component
---@param type T
---@return T?
function Host.SceneNode:GetComponent(type) end
--- The first component whose class, or a base of it, has this name, with or without its namespace.
---@param typeName string
---@return Host.Component?
function Host.SceneNode:GetComponent(typeName) end
---@generic T : Host.Component
---@param type T
---@return T[]
function Host.SceneNode:GetComponents(type) end
--- The first match on this node or below it. The node itself counts even when it is inactive.
---@generic T : Host.Component
---@param type T
---@param includeInactive? boolean
---@return T?
function Host.SceneNode:GetComponentInChildren(type, includeInactive) end
---@generic T : Host.Component
---@param type T
---@param includeInactive? boolean
---@return T[]
function Host.SceneNode:GetComponentsInChildren(type, includeInactive) end
--- The first match on this node or above it.
---@generic T : Host.Component
---@param type T
---@return T?
function Host.SceneNode:GetComponentInParent(type) end
--- Makes an active root node in the current scene, with the given components.
---@param name? string
---@param ... table
---@return Host.SceneNode
function Host.SceneNode.New(name, ...) end
--- The first active node with this name, or with this path of names; a leading "/" starts at the roots.
---@param path string
---@return Host.SceneNode?
function Host.SceneNode.Find(path) end
--- The first active node with this tag.
---@param tag string
---@return Host.SceneNode?
function Host.SceneNode.FindWithTag(tag) end
---@param active boolean
function Host.SceneNode:SetActive(active) end
--- Keeps the tree that this node is in when another scene is loaded.
function Host.SceneNode:KeepAcrossScenes() end
--- Copies the node with its descendants. References within the tree lead to their copies.
---@param parent? Host.Transform
---@param worldPositionStays? boolean
---@return Host.SceneNode
function Host.SceneNode:Copy(parent, worldPositionStays) end

--- A component with callbacks. An exception in a callback is logged and the frame goes on.
---@class Host.SceneScript : Host.Component
---@field Enabled boolean
---@field IsActiveAndEnabled boolean True from the start of `OnActivate` to the start of `OnDeactivate`.
Host.SceneScript = {}
--- Runs a routine up to its first wait. It ends early when the node is deactivated or this component destroyed.
---@param steps any
---@return Host.Routine
function Host.SceneScript:StartRoutine(steps) end
function Host.SceneScript:StopAllRoutines() end
--- Calls the action after a delay in game time, active or not, unless this component is destroyed first.
---@param delay number
---@param action fun()
---@param callbackTarget? table
function Host.SceneScript:CallLater(delay, action, callbackTarget) end
--- Cancels this component's delayed calls of the action, or all of them when none is given.
---@param action? fun()
---@param callbackTarget? table
function Host.SceneScript:CancelCalls(action, callbackTarget) end

--- The loaded scene. Loading another destroys every root node that is not kept.
---@class Host.Scenes
---@field ActiveName string (static) The loaded scene's name; empty for the first scene, which holds only the starter.
---@field ActiveBuildIndex integer (static) 0 for the first scene, from 1 for those that game.json lists, and -1 for any other.
---@field Loaded Framework.ScriptEvent `fun(obj: integer)` (static) Raised with the build index when a scene has been loaded.
Host.Scenes = {}
--- The root nodes of the loaded scene, active or not. Kept nodes belong to no scene.
---@return Host.SceneNode[]
function Host.Scenes.GetRootNodes() end
--- Every component of a type on an active node, kept nodes included.
---@generic T : Host.Component
---@param type T
---@return T[]
function Host.Scenes.FindAll(type) end
--- Replaces the scene at the start of the next frame; `populate` makes the new one's nodes.
---@param name string
---@param populate? fun()
---@param callbackTarget? table
function Host.Scenes.Replace(name, populate, callbackTarget) end

--- The surface that the game is shown on, in pixels with the origin at the bottom left.
---@class Host.Screen
---@field DefaultWidth integer (static)
---@field DefaultHeight integer (static)
---@field Width integer (static)
---@field Height integer (static)
---@field NeverSleep boolean (static) Whether the screen is kept from going to sleep.
Host.Screen = {}
--- From the next frame on, the screen has this many pixels and is stretched over the window. At the window's own size it follows the window again. The sides are clamped to what a texture can have.
---@param width integer
---@param height integer
function Host.Screen.SetResolution(width, height) end
--- A new opaque texture of what has been drawn; at the end of a frame, that is the whole frame.
---@return Host.Texture2D
function Host.Screen.Capture() end

--- A control for a position from 0 to 1, whose handle shows how much of the whole is in view.
---@class Host.ScrollBar : Host.TrackControl
---@field Size number The fraction of the track that the handle spans.
---@field Value number
Host.ScrollBar = {}

---@enum Host.ScrollMovement
Host.ScrollMovement = { Elastic = 0, Clamped = 1, Unrestricted = 2 }

--- Moves a content pane within a view, by drag, inertia, wheel and scroll bars. A `Mask` does the clipping.
---@class Host.ScrollView : Host.Widget
---@field Content Host.Pane?
---@field Viewport Host.Pane? The pane that the content is seen through, and lies below; without one, the scroll view's own.
---@field Horizontal boolean
---@field Vertical boolean
---@field Movement Host.ScrollMovement
---@field Elasticity number About how many seconds the content takes to spring back.
---@field Inertia boolean
---@field DecelerationRate number The fraction of its speed that gliding content keeps after a second.
---@field WheelStep number The units that one notch of the wheel scrolls.
---@field HorizontalBar Host.ScrollBar?
---@field VerticalBar Host.ScrollBar? Its value is 1 at the top, so its direction should be bottom to top.
---@field Velocity Host.Vector2 The content's speed in units a second.
---@field IsDragging boolean
---@field NormalizedPosition Host.Vector2 (0, 0) shows the lower left of the content and (1, 1) the upper right; content that fits the view reads as left and top. Setting it is not clamped, and stops the content on an axis that it moves.
---@field HorizontalNormalizedPosition number
---@field VerticalNormalizedPosition number
---@field DistanceFromStart Host.Vector2 How far the view's left and top edges are inside the content; exact however long that is, and 0 where it fits.
---@field ValueChanged Framework.ScriptEvent `fun(obj: Host.Vector2)` Raised with the normalised position, late in a frame in which the content or the view moved or changed size.
Host.ScrollView = {}
--- Removes every listener, whoever added it.
function Host.ScrollView:ClearValueChanged() end
function Host.ScrollView:StopMovement() end
---@param pointer Host.PointerEvent
function Host.ScrollView:OnDragPossible(pointer) end
---@param pointer Host.PointerEvent
function Host.ScrollView:OnBeginDrag(pointer) end
---@param pointer Host.PointerEvent
function Host.ScrollView:OnDrag(pointer) end
---@param pointer Host.PointerEvent
function Host.ScrollView:OnEndDrag(pointer) end
---@param pointer Host.PointerEvent
function Host.ScrollView:OnWheel(pointer) end

--- A GLSL file, as docs/shaders.md describes it. The device compiles each variant when it is first drawn.
---@class Host.Shader : Host.HostObject
---@field Globals Host.PropertyBlock (static) The values of every shader's uniforms, wherever no material or block has one of that name.
---@field Unlit Host.Shader (static) Opaque: texture times colour, with fog.
---@field Lit Host.Shader (static) Opaque, with lights and fog.
---@field Sprite Host.Shader (static) Blended and two-sided, with fog: for sprites, lines and particles.
---@field UI Host.Shader (static) Blended and two-sided, without fog. With the keyword ALPHA_CLIP, clear pixels leave the stencil alone.
---@field Skeleton Host.Shader (static) Blends a texture with premultiplied alpha, as the pages of skeletons are.
---@field RenderQueue integer
---@field PassCount integer
Host.Shader = {}
--- Reads a shader, on any thread. Unless it names itself, its name is the file's without folder and extension.
---@param source string
---@param fileName? string
---@return Host.Shader
function Host.Shader.New(source, fileName) end
--- The built-in shader of that name, if there is one. From any thread.
---@param name string
---@return Host.Shader?
function Host.Shader.Find(name) end

--- Values for a shader by the names of its uniforms. One that is not there reads as zero, or as no texture.
---@class Host.ShaderValues : Host.HostObject
Host.ShaderValues = {}
---@param name string
---@return boolean
function Host.ShaderValues:HasProperty(name) end
---@param name string
---@return number
function Host.ShaderValues:GetFloat(name) end
---@param name string
---@return Host.Color
function Host.ShaderValues:GetColor(name) end
---@param name string
---@return Host.Vector4
function Host.ShaderValues:GetVector(name) end
---@param name string
---@return Host.Texture?
function Host.ShaderValues:GetTexture(name) end
---@param name string
---@param value number
function Host.ShaderValues:SetFloat(name, value) end
---@param name string
---@param value Host.Color
function Host.ShaderValues:SetColor(name, value) end
---@param name string
---@param value Host.Vector4
function Host.ShaderValues:SetVector(name, value) end
---@param name string
---@param texture? Host.Texture
function Host.ShaderValues:SetTexture(name, texture) end

--- One character's bones and slots, in their present pose.
---@class Host.Skeleton
---@field Data Host.SkeletonData
---@field Bones Host.Bone[] Parents come before their children, so the root is the first.
---@field Slots Host.Slot[]
---@field Skin Host.Skin? Asked for attachments before the default skin. Setting it changes no slot: see `ChangeSkin`.
---@field Color Host.Color Tints all slots.
---@field FlipX boolean Mirrors the skeleton from left to right.
Host.Skeleton = {}
---@param data Host.SkeletonData
---@return Host.Skeleton
function Host.Skeleton.New(data) end
---@param name string
---@return Host.Bone?
function Host.Skeleton:FindBone(name) end
---@param name string
---@return Host.Slot?
function Host.Skeleton:FindSlot(name) end
---@param slotIndex integer
---@param name string
---@return Host.Attachment?
function Host.Skeleton:FindAttachment(slotIndex, name) end
--- Sets the skin, and swaps in what it has under the names that the slots show, or would in the setup pose.
---@param skin? Host.Skin
function Host.Skeleton:ChangeSkin(skin) end
--- Resets the bones and slots, without computing where the bones are in the world.
function Host.Skeleton:ResetToSetupPose() end
--- Computes where each bone is from its own values and its parent's.
function Host.Skeleton:UpdateWorld() end

--- The pictures of a skeleton's body or of a garment: named regions on one or more pages.
---@class Host.SkeletonAtlas : Host.HostObject
---@field Pages Host.AtlasPage[]
---@field Regions Host.AtlasRegion[] In the order of the file.
Host.SkeletonAtlas = {}
--- The pictures of a skeleton's body or of a garment: named regions on one or more pages.
---@param pages Host.AtlasPage[]
---@param regions Host.AtlasRegion[]
---@return Host.SkeletonAtlas
function Host.SkeletonAtlas.New(pages, regions) end
---@param name string
---@return Host.AtlasRegion?
function Host.SkeletonAtlas:FindRegion(name) end

--- An animation of a skeleton: keys for its bones and slots, and events.
---@class Host.SkeletonClip
---@field Name string
---@field Duration number In seconds.
Host.SkeletonClip = {}

--- What all characters of one kind share: bones, slots, skins, animations and the times they take to mix.
---@class Host.SkeletonData : Host.HostObject
---@field Atlases Host.SkeletonAtlas[]
---@field DefaultSkin Host.Skin Supplies whatever a skeleton's own skin lacks.
---@field DefaultMix number The seconds that one animation takes to replace another, where nothing is set for the pair.
Host.SkeletonData = {}
---@param name string
---@return Host.Skin?
function Host.SkeletonData:FindSkin(name) end
---@param name string
---@return Host.SkeletonClip?
function Host.SkeletonData:FindAnimation(name) end
---@param fromName string
---@param toName string
---@param seconds number
function Host.SkeletonData:SetMix(fromName, toName, seconds) end

--- A named moment of a skeleton's animation.
---@class Host.SkeletonEvent
---@field Time number
---@field Name string
Host.SkeletonEvent = {}
--- A named moment of a skeleton's animation.
---@param Time number
---@param Name string
---@return Host.SkeletonEvent
function Host.SkeletonEvent.New(Time, Name) end

--- Plays animations on a skeleton in numbered tracks, each with a queue. A higher track overrides what it keys. Notices are given once the tracks are in order, so a listener may change them.
---@class Host.SkeletonPlayback
---@field MostTracks integer (static)
---@field Skeleton Host.Skeleton
---@field TimeScale number
---@field Completed Framework.ScriptEvent `fun(obj: Host.TrackEntry)` An animation has reached its end, or a looping one the end of a round.
---@field Interrupted Framework.ScriptEvent `fun(obj: Host.TrackEntry)` An animation was replaced before it ended.
---@field EventPassed Framework.ScriptEvent `fun(arg1: Host.TrackEntry, arg2: Host.SkeletonEvent)` The current entry of a track has passed one of its events.
Host.SkeletonPlayback = {}
--- Plays animations on a skeleton in numbered tracks, each with a queue. A higher track overrides what it keys. Notices are given once the tracks are in order, so a listener may change them.
---@param skeleton Host.Skeleton
---@return Host.SkeletonPlayback
function Host.SkeletonPlayback.New(skeleton) end
---@param track integer
---@return Host.TrackEntry?
function Host.SkeletonPlayback:GetCurrent(track) end
--- Replaces what the track plays, and its queue.
---@param track integer
---@param name string
---@param loops boolean
---@return Host.TrackEntry
function Host.SkeletonPlayback:SetAnimation(track, name, loops) end
--- Queues an animation. It starts the delay after the one before it started or, with a delay of 0 or less, that much sooner than that one's present round ends. On an empty track it starts at once, after a delay above 0.
---@param track integer
---@param name string
---@param loops boolean
---@param delay? number
---@return Host.TrackEntry
function Host.SkeletonPlayback:AddAnimation(track, name, loops, delay) end
--- Fades the track out, to the lower tracks or the setup pose.
---@param track integer
---@param mixDuration number
---@return Host.TrackEntry
function Host.SkeletonPlayback:SetEmptyAnimation(track, mixDuration) end
---@param mixDuration number
function Host.SkeletonPlayback:SetEmptyAnimations(mixDuration) end
--- Moves all tracks on, poses the skeleton and gives the notices.
---@param seconds number
function Host.SkeletonPlayback:Advance(seconds) end
--- Poses the skeleton as the tracks stand. What no animation keys is left as scripts have set it.
function Host.SkeletonPlayback:Apply() end

--- Attachments by slot and name, in the order they were added.
---@class Host.Skin
---@field Name string
---@field Entries Host.SkinEntry[] A copy, so the skin may be changed while going through it.
Host.Skin = {}
--- Attachments by slot and name, in the order they were added.
---@param name string
---@return Host.Skin
function Host.Skin.New(name) end
---@param slotIndex integer
---@param attachmentName string
---@return Host.Attachment?
function Host.Skin:Find(slotIndex, attachmentName) end
--- Adds an entry, or replaces the one of that slot and name where it stands.
---@param slotIndex integer
---@param attachmentName string
---@param attachment Host.Attachment
function Host.Skin:Set(slotIndex, attachmentName, attachment) end
--- Sets all of another skin's entries, to its very attachments or to copies of them.
---@param source Host.Skin
---@param copyAttachments boolean
function Host.Skin:SetAll(source, copyAttachments) end
---@param slotIndex integer
---@param attachmentName string
function Host.Skin:Remove(slotIndex, attachmentName) end
function Host.Skin:Clear() end

--- An attachment as a skin holds it: for one slot, under a name.
---@class Host.SkinEntry
---@field SlotIndex integer
---@field Name string
---@field Attachment Host.Attachment
Host.SkinEntry = {}
---@return Host.SkinEntry
function Host.SkinEntry.New() end
--- An attachment as a skin holds it: for one slot, under a name.
---@param SlotIndex integer
---@param Name string
---@param Attachment Host.Attachment
---@return Host.SkinEntry
function Host.SkinEntry.New(SlotIndex, Name, Attachment) end

--- Draws a mesh bent by bones. A vertex none of whose bones exists stays where it is in the mesh.
---@class Host.SkinnedMeshRenderer : Host.Renderer
---@field SharedMesh Host.Mesh?
---@field Bones Host.Transform[] One for each bind pose of the mesh.
Host.SkinnedMeshRenderer = {}

--- A control for a number in a range, shown by a handle, a fill or both.
---@class Host.Slider : Host.TrackControl
---@field Fill Host.Pane? The pane that grows with the value. A filled image on it gets the value as its amount instead.
---@field MinValue number
---@field MaxValue number
---@field WholeNumbers boolean
---@field Value number Kept within the range.
Host.Slider = {}

--- A place on a bone that shows one attachment. Slots are drawn in the order of their indices.
---@class Host.Slot
---@field Index integer
---@field Name string
---@field Bone Host.Bone
---@field Color Host.Color
---@field Attachment Host.Attachment?
---@field SetupAttachmentName string? The name of what it shows in the setup pose, if anything.
Host.Slot = {}
--- Shows what the skeleton's skins have for this slot under a name; without a name or a match, nothing.
---@param attachmentName? string
function Host.Slot:Show(attachmentName) end
function Host.Slot:ShowSetupAttachment() end

--- A ball that grows with the largest of its node's scales.
---@class Host.SphereCollider : Host.Collider
---@field Center Host.Vector3
---@field Radius number
Host.SphereCollider = {}

--- A rectangle of a texture, with a pivot and the borders that slicing keeps. It does not own the texture.
---@class Host.Sprite : Host.HostObject
---@field Texture Host.Texture2D
---@field Rect Host.Rect In pixels of the texture, from its bottom left corner.
---@field Pivot Host.Vector2 As a fraction of the rectangle.
---@field PixelsPerUnit number
---@field Border Host.Vector4 Left, bottom, right and top, in pixels.
---@field OuterUv Host.Rect The rectangle in texture coordinates.
---@field InnerUv Host.Rect The part inside the borders, in texture coordinates.
---@field Bounds Host.Bounds In world units, around the pivot.
Host.Sprite = {}
--- A sprite of the whole texture, with its pivot in the middle.
---@param texture Host.Texture2D
---@return Host.Sprite
function Host.Sprite.New(texture) end
---@param texture Host.Texture2D
---@param rect Host.Rect
---@param pivot Host.Vector2
---@param pixelsPerUnit? number
---@param border? Host.Vector4
---@return Host.Sprite
function Host.Sprite.New(texture, rect, pivot, pixelsPerUnit, border) end

--- Sprites by name, as a rule on one texture. They are destroyed with the atlas; their textures are not.
---@class Host.SpriteAtlas : Host.HostObject
---@field Sprites Host.Sprite[]
Host.SpriteAtlas = {}
---@param ... Host.Sprite
---@return Host.SpriteAtlas
function Host.SpriteAtlas.New(...) end
--- The first sprite of that name, if there is one.
---@param name string
---@return Host.Sprite?
function Host.SpriteAtlas:GetSprite(name) end

--- Draws a sprite in the node's x-y plane, with its pivot at the node.
---@class Host.SpriteRenderer : Host.Renderer
---@field Sprite Host.Sprite?
---@field Color Host.Color
---@field FlipX boolean
---@field FlipY boolean
Host.SpriteRenderer = {}

--- What a pixel that is drawn does to the stencil buffer.
---@enum Host.StencilOperation
Host.StencilOperation = { Keep = 0, Zero = 1, Replace = 2, Increment = 3, Decrement = 4, Invert = 5 }

--- Shows a text, with the tags b, i, color, size and quad. Its glyphs are drawn at the size they have on the screen.
---@class Host.Text : Host.Graphic
---@field Content string
---@field Font Host.Font? Without one the default font is used.
---@field FontSize integer
---@field FontStyle Host.FontStyle
---@field Alignment Host.Alignment
---@field AlignByGeometry boolean Aligns what the glyphs cover instead of the room that the font gives them.
---@field RichText boolean Whether tags are followed; otherwise they are shown.
---@field LineSpacing number The distance between lines, as a multiple of the font's own.
---@field Wraps boolean Whether lines break at the pane's width; otherwise they overflow it.
---@field Truncates boolean Whether lines below the pane are left out; otherwise they overflow it. The first line always stays.
---@field PreferredWidth number
---@field PreferredHeight number The height that the text needs at the pane's width.
---@field PixelsPerUnit number The generator's pixels for each unit of the pane.
Host.Text = {}

--- A picture that shaders can sample. Its origin is the bottom left corner.
---@class Host.Texture : Host.HostObject
---@field LargestSide integer (static)
---@field Width integer
---@field Height integer
---@field Format Host.TextureFormat
---@field Wrap Host.TextureWrap
---@field Filter Host.TextureFilter
Host.Texture = {}

--- A texture whose pixels can be read and written. Changes show after `Apply`.
---@class Host.Texture2D : Host.Texture
---@field White Host.Texture2D (static) One white pixel, shared by all: what is sampled where no texture is set.
---@field HasMipmaps boolean
Host.Texture2D = {}
--- Makes a transparent black texture, or an opaque black one in a format without alpha.
---@param width integer
---@param height integer
---@param format? Host.TextureFormat
---@param mipmaps? boolean
---@return Host.Texture2D
function Host.Texture2D.New(width, height, format, mipmaps) end
--- Makes a texture of a PNG or JPEG file's content, on any thread. A broken one is an error that names the file. The texture keeps the file, and decodes it again when its pixels are wanted after only the device held them.
---@param file string
---@param fileName? string
---@return Host.Texture2D
function Host.Texture2D.Decode(file, fileName) end
--- Takes the size, format and pixels of a PNG or JPEG file's content. A broken one changes nothing and gives false.
---@param file string
---@return boolean
function Host.Texture2D:LoadImage(file) end
---@return string
function Host.Texture2D:EncodeToPng() end
---@param quality? integer
---@return string
function Host.Texture2D:EncodeToJpeg(quality) end
--- Changes the size and blanks the pixels.
---@param width integer
---@param height integer
function Host.Texture2D:Resize(width, height) end
--- A place outside the texture is wrapped into it.
---@param x integer
---@param y integer
---@return Host.Color
function Host.Texture2D:GetPixel(x, y) end
--- A place outside the texture is ignored.
---@param x integer
---@param y integer
---@param color Host.Color
function Host.Texture2D:SetPixel(x, y, color) end
--- Blends the four nearest pixels; (0, 0) is the bottom left pixel itself, and (x / width, y / height) pixel (x, y).
---@param u number
---@param v number
---@return Host.Color
function Host.Texture2D:GetPixelBilinear(u, v) end
--- A copy of all pixels, bottom row first.
---@return Host.Color[]
function Host.Texture2D:GetPixels() end
---@param x integer
---@param y integer
---@param width integer
---@param height integer
---@return Host.Color[]
function Host.Texture2D:GetPixels(x, y, width, height) end
---@param pixels Host.Color[]
function Host.Texture2D:SetPixels(pixels) end
---@param x integer
---@param y integer
---@param width integer
---@param height integer
---@param pixels Host.Color[]
function Host.Texture2D:SetPixels(x, y, width, height, pixels) end
--- Copies a rectangle of the active render texture, or of the screen, to (x, y). What lies outside either is left out.
---@param source Host.Rect
---@param x? integer
---@param y? integer
function Host.Texture2D:ReadPixels(source, x, y) end
--- The same from a render texture that is named, or from the screen for none.
---@param target? Host.RenderTexture
---@param source Host.Rect
---@param x integer
---@param y integer
function Host.Texture2D:ReadPixels(target, source, x, y) end
--- Shows the changes made to the pixels.
function Host.Texture2D:Apply() end

---@enum Host.TextureFilter
Host.TextureFilter = { Point = 0, Bilinear = 1, Trilinear = 2 }

---@enum Host.TextureFormat
Host.TextureFormat = { Rgba32 = 0, Rgb24 = 1, Alpha8 = 2 }

---@enum Host.TextureWrap
Host.TextureWrap = { Repeat = 0, Clamp = 1, Mirror = 2, MirrorOnce = 3 }

--- The time of the current frame, in seconds. Game time follows the time scale; real time does not.
---@class Host.Time
---@field FixedDeltaTime number (static)
---@field DeltaTime number (static) Game time since the last frame; within a fixed step, the step's length.
---@field UnscaledDeltaTime number (static)
---@field GameTime number (static) Game time at the start of this frame.
---@field UnscaledTime number (static) Real time at the start of this frame.
---@field RealTime number (static) Real time now; it moves on within a frame.
---@field FrameCount integer (static) 1 in the first frame.
---@field TimeScale number (static) How fast game time runs, from 0 to 100.
Host.Time = {}

--- A control that a click switches on and off.
---@class Host.Toggle : Host.Control
---@field Checkmark Host.Graphic? The graphic that is shown only while the toggle is on.
---@field IsOn boolean
---@field Group Host.ToggleGroup?
---@field ValueChanged Framework.ScriptEvent `fun(obj: boolean)` Raised for a change by the player or by a script. In a group, the toggle that goes off reports first.
Host.Toggle = {}
--- Removes every listener, whoever added it.
function Host.Toggle:ClearValueChanged() end
---@param pointer Host.PointerEvent
function Host.Toggle:OnPointerClick(pointer) end

--- Lets at most one of the toggles that name it be on.
---@class Host.ToggleGroup : Host.SceneScript
---@field AllowSwitchOff boolean Whether the toggle that is on may be switched off without another going on.
---@field Current Host.Toggle? The toggle that is on.
Host.ToggleGroup = {}

--- One finger in one frame. Its id is the lowest that was free when it came down.
---@class Host.Touch
---@field FingerId integer
---@field Position Host.Vector2
---@field DeltaPosition Host.Vector2
---@field Phase Host.TouchPhase
---@field IsOver boolean Whether this is the finger's last frame.
Host.Touch = {}
---@return Host.Touch
function Host.Touch.New() end
--- One finger in one frame. Its id is the lowest that was free when it came down.
---@param FingerId integer
---@param Position Host.Vector2
---@param DeltaPosition Host.Vector2
---@param Phase Host.TouchPhase
---@return Host.Touch
function Host.Touch.New(FingerId, Position, DeltaPosition, Phase) end

---@enum Host.TouchPhase
Host.TouchPhase = { Began = 0, Moved = 1, Stationary = 2, Ended = 3, Cancelled = 4 }

--- A control with a handle that is dragged along a track: the rectangle of the handle's parent.
---@class Host.TrackControl : Host.Control
---@field Handle Host.Pane?
---@field Direction Host.TrackDirection
---@field NormalizedValue number The value as a fraction of its range.
---@field ValueChanged Framework.ScriptEvent `fun(obj: number)` Raised for a change by the player or by a script.
Host.TrackControl = {}
--- Removes every listener, whoever added it.
function Host.TrackControl:ClearValueChanged() end
---@param pointer Host.PointerEvent
function Host.TrackControl:OnDragPossible(pointer) end
---@param pointer Host.PointerEvent
function Host.TrackControl:OnDrag(pointer) end

---@enum Host.TrackDirection
Host.TrackDirection = { LeftToRight = 0, RightToLeft = 1, BottomToTop = 2, TopToBottom = 3 }

--- One playing of an animation on a track.
---@class Host.TrackEntry
---@field Animation Host.SkeletonClip
---@field Loops boolean
---@field TrackTime number The seconds that it has played, through all rounds. Setting it skips the events in between.
---@field MixDuration number The seconds that it takes to replace the entry before it.
---@field MixTime number How many of those have passed.
---@field Next Host.TrackEntry? The entry that is queued after this one.
Host.TrackEntry = {}

--- A node's position, rotation and scale, and its place in the tree.
---@class Host.Transform : Host.Component
---@field LocalPosition Host.Vector3
---@field LocalRotation Host.Quaternion
---@field LocalScale Host.Vector3
---@field LocalEulerAngles Host.Vector3
---@field Position Host.Vector3
---@field Rotation Host.Quaternion
---@field EulerAngles Host.Vector3
---@field LossyScale Host.Vector3 The scale in the world, as nearly as three numbers can say it under rotated parents.
---@field Right Host.Vector3
---@field Up Host.Vector3
---@field Forward Host.Vector3
---@field LocalToWorld Host.Matrix4x4
---@field WorldToLocal Host.Matrix4x4 The inverse of `LocalToWorld`. An axis of scale 0 maps everything to 0.
---@field Parent Host.Transform? Setting the parent keeps the node where it is in the world.
---@field Root Host.Transform
---@field ChildCount integer
---@field SiblingIndex integer The place among the parent's children, from 0. A value out of range is clamped.
---@field Path string The names from the root down to this node, joined by "/".
Host.Transform = {}
---@param local_ Host.Vector3
---@return Host.Vector3
function Host.Transform:TransformPoint(local_) end
---@param world Host.Vector3
---@return Host.Vector3
function Host.Transform:InverseTransformPoint(world) end
--- Rotates a direction into the world; its length is kept.
---@param local_ Host.Vector3
---@return Host.Vector3
function Host.Transform:TransformDirection(local_) end
---@param world Host.Vector3
---@return Host.Vector3
function Host.Transform:InverseTransformDirection(world) end
--- Rotates and scales a vector into the world.
---@param local_ Host.Vector3
---@return Host.Vector3
function Host.Transform:TransformVector(local_) end
---@param world Host.Vector3
---@return Host.Vector3
function Host.Transform:InverseTransformVector(world) end
--- Moves along the node's own axes, or along the world's.
---@param offset Host.Vector3
---@param inWorld? boolean
function Host.Transform:Translate(offset, inWorld) end
--- Turns about the node's own axes, or about the world's.
---@param eulerAngles Host.Vector3
---@param inWorld? boolean
function Host.Transform:Rotate(eulerAngles, inWorld) end
---@param point Host.Vector3
---@param axis Host.Vector3
---@param degrees number
function Host.Transform:RotateAround(point, axis, degrees) end
---@param point Host.Vector3
---@param up? Host.Vector3
function Host.Transform:LookAt(point, up) end
---@param index integer
---@return Host.Transform
function Host.Transform:GetChild(index) end
function Host.Transform:SetAsFirstSibling() end
function Host.Transform:SetAsLastSibling() end
--- True for the transform itself too.
---@param ancestor Host.Transform
---@return boolean
function Host.Transform:IsChildOf(ancestor) end
--- The descendant at a path of names joined by "/", active or not. The empty path is this transform.
---@param path string
---@return Host.Transform?
function Host.Transform:Find(path) end
--- Makes this the parent's last child, keeping either its place in the world or its local values.
---@param parent? Host.Transform
---@param worldPositionStays? boolean
function Host.Transform:SetParent(parent, worldPositionStays) end

--- A value on its way from a start to an end. Its settings answer the tween, so that they can be chained.
---@class Host.Tween
---@field IsActive boolean False once the tween has completed or been killed.
---@field IsPaused boolean
---@field Target any? What the tween can be killed by. When that is a host object, the tween ends with it.
Host.Tween = {}
--- OutQuad until it is set.
---@param ease Host.Ease
---@return Host.Tween
function Host.Tween:SetEase(ease) end
--- Makes the tween follow real time, so that it runs whatever the time scale is.
---@param unscaled? boolean
---@return Host.Tween
function Host.Tween:SetUnscaled(unscaled) end
---@param target? any
---@return Host.Tween
function Host.Tween:SetTarget(target) end
--- Sets the callback that runs once the end value has been applied.
---@param callback? fun()
---@param callbackTarget? table
---@return Host.Tween
function Host.Tween:OnComplete(callback, callbackTarget) end
function Host.Tween:Pause() end
function Host.Tween:Play() end
--- Ends the tween where it is, without its callback; or, when asked to, completes it.
---@param complete? boolean
function Host.Tween:Kill(complete) end
--- Jumps to the end value and runs the callback.
function Host.Tween:Complete() end

--- Starts tweens. One takes its first step in the tween stage that follows; durations are in seconds.
---@class Host.Tweens
Host.Tweens = {}
---@param from number
---@param to number
---@param duration number
---@param setValue fun(obj: number)
---@param callbackTarget? table
---@return Host.Tween
function Host.Tweens.Float(from, to, duration, setValue, callbackTarget) end
---@param from Host.Color
---@param to Host.Color
---@param duration number
---@param setValue fun(obj: Host.Color)
---@param callbackTarget? table
---@return Host.Tween
function Host.Tweens.Color(from, to, duration, setValue, callbackTarget) end
--- Tweens the local scale from what it is now. The transform is the tween's target.
---@param transform Host.Transform
---@param to Host.Vector3
---@param duration number
---@return Host.Tween
function Host.Tweens.Scale(transform, to, duration) end
--- Tweens how much of an image is filled, from what it is now. The image is the tween's target.
---@param image Host.Image
---@param to number
---@param duration number
---@return Host.Tween
function Host.Tweens.Fill(image, to, duration) end
--- Kills, or completes, every tween with this target.
---@param target any
---@param complete? boolean
function Host.Tweens.KillByTarget(target, complete) end

--- A graphic under a point, and the camera that shows it: none on an overlay canvas.
---@class Host.UIHit
---@field Node Host.SceneNode?
---@field Camera Host.Camera?
Host.UIHit = {}
---@return Host.UIHit
function Host.UIHit.New() end
--- A graphic under a point, and the camera that shows it: none on an overlay canvas.
---@param Node? Host.SceneNode
---@param Camera? Host.Camera
---@return Host.UIHit
function Host.UIHit.New(Node, Camera) end

--- The triangles of a graphic, in its own space, as it and its mesh effects build them.
---@class Host.UIMesh
---@field VertexCount integer
Host.UIMesh = {}
function Host.UIMesh:Clear() end
--- Adds a quad: bottom left, top left, top right, bottom right.
---@param area Host.Rect
---@param color Host.Color
---@param uv Host.Rect
function Host.UIMesh:AddRect(area, color, uv) end
---@return Host.UIMesh
function Host.UIMesh.New() end

--- Frees the assets that have outlived their bundle and that nothing uses any more.
---@class Host.UnusedAssets
Host.UnusedAssets = {}
--- An asset is in use while an open bundle holds it, a stored member of a component in the scene leads to it, or an asset in use refers to it. A script's variable does not count.
function Host.UnusedAssets.Unload() end

--- Plays a video file in real time, into a texture and over all that a camera draws. It stops when it is deactivated.
---@class Host.VideoPlayer : Host.SceneScript
---@field Url string? An http or file address, or a path. Another one stops the player.
---@field Loop boolean
---@field TargetCamera Host.Camera? The picture lies on this camera's near plane, as wide as its view.
---@field SoundOutput Host.AudioSource? Plays the first sound track. Set it before the video is prepared.
---@field Texture Host.Texture2D? The current picture, from the first frame until a stop.
---@field IsPreparing boolean
---@field IsPrepared boolean
---@field IsPlaying boolean
---@field Error string? Why the player has stopped by itself, until it is prepared again.
---@field Frame integer The picture that is shown; -1 before the first.
---@field FrameCount integer Like the frame rate and the length, 0 until the video is prepared.
---@field FrameRate number
---@field Length number In seconds.
---@field Time number In seconds. Setting it seeks to the frame that is shown then.
Host.VideoPlayer = {}
--- Opens the video in the background and decodes its beginning, so that it can start at once.
function Host.VideoPlayer:Prepare() end
--- Plays as soon as the video is prepared; after its end, from the start again.
function Host.VideoPlayer:Play() end
function Host.VideoPlayer:Pause() end
--- Closes the video and takes its picture away.
function Host.VideoPlayer:Stop() end

--- The fields of a form that a web request posts.
---@class Host.WebForm
Host.WebForm = {}
---@param name string
---@param value string
---@return Host.WebForm
function Host.WebForm:AddField(name, value) end
--- A form with a file is posted as multipart/form-data.
---@param name string
---@param content string
---@return Host.WebForm
function Host.WebForm:AddFile(name, content) end
---@return Host.WebForm
function Host.WebForm.New() end

--- Fetches an http, https or file address, or a plain path. Nothing happens until it is sent.
---@class Host.WebRequest : Host.BackgroundOperation
---@field Url string
---@field StallTimeout number The request fails when nothing arrives for this many seconds; 0 waits for ever.
---@field StatusCode integer The server's status code; 0 before its answer, and for a file.
---@field RefusalText string? The beginning of the body that came with a status other than a success.
---@field DownloadedBytes integer
---@field Progress number From 0 to 1. While the size is unknown it stays 0.
---@field Bytes string? The body, once a request made by Get or Post has succeeded.
---@field Text string? The body read as UTF-8, without a byte-order mark.
---@field Asset Host.HostObject? What a request for an asset has made. It is the caller's to destroy.
Host.WebRequest = {}
---@param url string
---@return Host.WebRequest
function Host.WebRequest.Get(url) end
---@param url string
---@param form Host.WebForm
---@return Host.WebRequest
function Host.WebRequest.Post(url, form) end
--- Decodes the body, a PNG or JPEG picture, into a texture, which is then the request's Asset.
---@param url string
---@return Host.WebRequest
function Host.WebRequest.GetTexture(url) end
--- Decodes the body, an Ogg Vorbis, MP3 or WAV sound, into a clip, which is then the request's Asset.
---@param url string
---@return Host.WebRequest
function Host.WebRequest.GetAudioClip(url) end
--- Opens the body as a bundle, which is then the request's Asset.
---@param url string
---@return Host.WebRequest
function Host.WebRequest.GetBundle(url) end
--- Writes the body to a file, which is replaced only when all of it has arrived.
---@param url string
---@param path string
---@return Host.WebRequest
function Host.WebRequest.GetToFile(url, path) end
--- The full path that a file address or a plain path stands for; none for an address on the web.
---@param url string
---@return string?
function Host.WebRequest.LocalPathOf(url) end
--- Starts the request and answers it; ask IsDone in later frames.
---@return Host.WebRequest
function Host.WebRequest:Send() end

--- A component of the UI. It gives its node a pane.
---@class Host.Widget : Host.SceneScript
---@field Pane Host.Pane
Host.Widget = {}
